/*
 * Runs each registered scene for two seconds on a fresh game and fails with the label and mesh
 * texts that use a touch-screen word.
 */
using System.Text.RegularExpressions;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Tests.Scenes;

/// <summary>The game is played with a mouse: what it tells the player to do says so.</summary>
public sealed partial class DesktopWordsTests
{
    /// <summary>
    /// Word boundaries let "Tap" match in either case but not "staple" or "untouched".
    /// </summary>
    [GeneratedRegex(@"\b(tap|taps|tapping|finger|fingers|touch|swipe)\b", RegexOptions.IgnoreCase)]
    private static partial Regex PhoneWords();

    [Theory]
    [MemberData(nameof(SceneContractTests.Scenes), MemberType = typeof(SceneContractTests))]
    public void No_text_of_a_scene_speaks_of_tapping_or_fingers(string scene)
    {
        using var host = new HeadlessHost(SceneVisit.NewGame());
        host.Context.Scenes.LoadScene(scene);
        host.RunFor(2f);
        // Inactive objects count too, so the text of a panel that is still hidden is checked as
        // well.
        var phoneWords = host.Context.Scenes.AllObjects(includeInactive: true)
            .SelectMany(o => new[] { o.GetComponent<TextLabel>()?.Text, o.GetComponent<TextMesh>()?.Text })
            .Where(t => t != null && PhoneWords().IsMatch(t))
            .ToList();
        Assert.Empty(phoneWords);
    }
}
