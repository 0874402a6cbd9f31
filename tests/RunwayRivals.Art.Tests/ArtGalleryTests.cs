/*
 * Checks that a contact sheet's title names the odd pictures only for the folder that holds them.
 */
using RunwayRivals.Art;

namespace RunwayRivals.Art.Tests;

public class ArtGalleryTests
{
    [Theory]
    [InlineData("Halloween/HandsA", "Halloween/HandsA (HHandA are Christmas pictures)")]
    [InlineData("Christmas/HandsA", "Christmas/HandsA")]
    [InlineData("Halloween/HeadsEvent", "Halloween/HeadsEvent")]
    public void A_sheet_says_when_its_folder_holds_another_themes_pictures(string folder, string title)
    {
        var paths = ArtCatalog.SpritePaths.Where(p => p.StartsWith(folder + "/", StringComparison.Ordinal)).ToList();
        // Guards the prefix: a folder matching nothing in the catalogue would give the title no
        // pictures.
        Assert.NotEmpty(paths);
        Assert.Equal(title, ArtGallery.SheetTitle(folder, paths));
    }
}
