/*
 * Lays out the TOOLS page from a small table giving each tool's object name, sprite and rest
 * place. Each row becomes a stand picture on the page and a world-unit node that holds the
 * draggable tool. DragA then works on the tool with the rest place from the same row.
 */
using System.Numerics;
using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Painting;
using RunwayRivals.Game.Scenes.Hub;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Studio;

/// <summary>The four makeup tools on their stands: picked up they tilt, let go they slide back to their rest place.</summary>
internal static class StudioToolPageBuilder
{
    public static StudioPage Build(HubContext hub, SceneObject page)
    {
        var ctx = hub.Ctx;
        StudioPanelBuilder.Hint(page, "ToolHint", "Pick up a tool: it tilts in your hand, and slides back to its stand when you let go.");
        var tools = new (string Name, string Sprite, Vector3 RestPlace)[]
        {
            ("LipstickT", ArtPaths.ToolLipstickDefault, DragA.LipstickRest),
            ("EyebrowPencil", ArtPaths.ToolEyebrowPencil, DragA.BrushRest),
            ("EyelashesBrush", ArtPaths.ToolEyelashesBrush, DragA.BrushRest),
            ("BlushonBrush", ArtPaths.ToolBlushonBrush, DragA.BrushRest),
        };
        for (int i = 0; i < tools.Length; i++)
        {
            var (name, sprite, rest) = tools[i];
            // Steps of 220 from -330 give -330, -110, 110 and 330, centred on the page for four
            // tools; a fifth row would land off centre at 550.
            float x = -330 + 220 * i;
            UiKit.Image(page, name + "Stand", x, -140, 190, 60, Load(ctx, ArtPaths.PanelWhite), Lilac.WithAlpha(0.6f));
            var stand = StudioPanelBuilder.WorldUnits(page, name + "Place", x, -180);
            var tool = UiKit.Image(stand, name, rest.X, rest.Y, 1.5f, 3.6f, Load(ctx, sprite), raycast: true);
            tool.GetComponent<Image>()!.PreserveAspect = true;
            // The same rest value placed the image above, so the tool starts exactly where it will
            // return.
            tool.AddComponent(new DragA { pos = rest });
        }
        return new StudioPage("TOOLS", page);
    }
}
