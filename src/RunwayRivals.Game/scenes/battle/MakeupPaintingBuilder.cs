using System.Globalization;
using System.Numerics;
using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Dressup;
using RunwayRivals.Game.Painting;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Battle;

/// <summary>
/// The painting side of the makeup set. Each area's canvas (its holder's child 0, over the face)
/// gets the makeup painter and its controller, with the stroke painter beside it under the same
/// holder (same place, same size); each area's colour list gets a remove button and a button per
/// colour (the last ones locked behind a video); each tool on "ToolBar" gets its drag, its sparkles
/// (child 0) and the tip marker the stroke follows (child 1). "CharacterZoom" is the face zoomed
/// about the mouth while a tool is held.
/// </summary>
internal static class MakeupPaintingBuilder
{
    /// <summary>Stroke width per area, as a scale of the 64-pixel pen: the brush's radius is 32 × this, in the area's pixels.</summary>
    private static readonly Dictionary<string, float> BrushScale = new()
    {
        ["Lipstick"] = 0.45f, ["Eyebrow"] = 0.2f, ["Eyelashes"] = 0.3f, ["Blushon"] = 0.6f,
    };

    /// <summary>Colours that open with a rewarded video: the last three of each area.</summary>
    public const int LockedPerArea = 3;

    public const float ZoomScale = 3.0f;

    /// <summary>Where the tip of a tool sits above its centre, in the tool's own units.</summary>
    public static readonly Vector2 TipOffset = new(0, 96);

    public static void Build(BattleParts parts, SceneObject[] holders, SceneObject[] colourLists, SceneObject toolBar, SceneObject makeUpBar)
    {
        var ctx = parts.Ctx;
        var pen = ctx.Resources.Load<Texture2D>(ArtPaths.PenHard);
        var brush = ctx.Resources.Load<AudioClip>(SoundPaths.Brush);
        UiKit.Sound(parts.Canvas, SoundPaths.Button, ctx.Resources.Load<AudioClip>(SoundPaths.Button));

        for (int i = 0; i < holders.Length; i++)
        {
            var holder = holders[i];
            string area = holder.Name;
            var canvasObject = holder.Child(0)!;
            var bare = ctx.Resources.Load<Texture2D>(ArtCatalog.ClearTexture(area));
            int w = bare?.Width ?? 64, h = bare?.Height ?? 64;
            int order = ModelBuilder.Order(area);

            canvasObject.AddComponent(new RenderTexturePainter
            {
                paintType = PaintType.None, useSourceTexSize = false, m_canvasWidth = w, m_canvasHeight = h,
                m_canvasColor = Color.White, m_sourceTex = bare, penTex = pen, m_SortingOrder = order, isAutoInit = true,
            });
            var strokeObject = new SceneObject(area + "Stroke", holder) { LocalPosition = canvasObject.LocalPosition };
            var stroke = strokeObject.AddComponent(new RenderTexturePainter
            {
                paintType = PaintType.Scribble, useSourceTexSize = false, m_canvasWidth = w, m_canvasHeight = h,
                m_canvasColor = Color.White, m_sourceTex = bare, penTex = pen, brushScale = BrushScale.GetValueOrDefault(area, 0.3f),
                m_SortingOrder = order, isAutoInit = true, audioSource = UiKit.Sound(strokeObject, area + "Brush", brush),
            });

            var tool = toolBar.Child(i)!;
            var controller = canvasObject.AddComponent(new ScribbleImageController { tempPainter = stroke, char2saving = parts.Saving, offset = Tool(ctx, tool, opensArmed: i == 0), toolBar = toolBar });
            // the battle arms the open area's controller only; the set opens on the first area's
            // panel, so that one starts armed with its tool, as if its tab had been pressed
            controller.Enabled = i == 0;
            Colours(ctx, colourLists[i], holder, area, controller);
        }

        // the face zoomed about the mouth, so the lips stay under the tool while the zoom runs
        var rest = SceneObject.Find("MakeUpTransform")!;
        var mouth = ModelFrame.AreaOffset("Lipstick");
        var mouthWorld = new Vector2(rest.LocalPosition.X, rest.LocalPosition.Y) + mouth * rest.LocalScale.X;
        var zoomAt = mouthWorld - mouth * ZoomScale;
        var zoom = new SceneObject("CharacterZoom") { LocalPosition = new Vector3(zoomAt, 0), LocalScale = new Vector3(ZoomScale, ZoomScale, 1) };
        for (int i = 0; i < toolBar.ChildCount; i++)
        {
            if (toolBar.Child(i)?.GetComponent<Draggable>() is not { } drag) continue;
            drag.makeUpBar = makeUpBar;
            drag.character = parts.Model;
            drag.zoomPose = zoom;
            drag.restPose = rest;
        }
    }

    /// <summary>A tool: dragged by <see cref="Draggable"/> (off until its area is chosen), sparkles as child 0 and the tip marker as child 1.</summary>
    private static SceneObject Tool(GameContext ctx, SceneObject tool, bool opensArmed)
    {
        var image = tool.GetComponent<Image>()!;
        image.RaycastTarget = true;
        image.Enabled = opensArmed;
        var drag = tool.AddComponent<Draggable>();
        drag.Enabled = opensArmed;
        var sparkles = new SceneObject(tool.Name + "Sparkles", tool) { LocalPosition = new Vector3(TipOffset, 0) };
        sparkles.SetSiblingIndex(0);
        sparkles.AddComponent(new ParticleSystem
        {
            Sprite = ctx.Resources.Load<Sprite>(ArtPaths.Sparkle), RateOverTime = 18, Looping = true, StartLifetime = 0.7f, StartSpeed = 60f,
            StartSize = 18f, Gravity = 0f, Palette = new[] { Color.White, Color.Hex("#FFD6EC"), Color.Hex("#FFC83D") },
        });
        var tip = UiKit.Node(tool, tool.Name + "Tip", TipOffset.X, TipOffset.Y, 8, 8);
        tip.SetSiblingIndex(1);
        return tip;
    }

    private static void Colours(GameContext ctx, SceneObject list, SceneObject folder, string area, ScribbleImageController controller)
    {
        var family = ArtCatalog.ItemFamilies.First(f => f.Prefix.StartsWith(area + "/", StringComparison.Ordinal));
        var names = family.Paths.Select(p => p[(area.Length + 1)..]).ToArray();
        var simple = Load(ctx, ArtPaths.ItemSimple);
        list.Size = new Vector2(list.Size.X, MathF.Max(list.Size.Y, BattleKit.Rows(names.Length + 1) * BattleKit.ItemPitch + 12));

        var cell = BattleKit.Cell(0);
        string bare = ArtCatalog.ClearTexture(area);
        var remove = UiKit.Button(list, area + "Remove", cell.X, cell.Y, BattleKit.ItemSize, BattleKit.ItemSize, simple, () => controller.ChangeTextureToSource(bare));
        UiKit.Image(remove.SceneObject, area + "None", 0, 0, 96, 96, Load(ctx, ArtPaths.IconNone), Color.White);

        for (int n = 0; n < names.Length; n++)
        {
            cell = BattleKit.Cell(n + 1);
            var button = UiKit.Button(list, area + "Colour" + (n + 1).ToString(CultureInfo.InvariantCulture), cell.X, cell.Y, BattleKit.ItemSize, BattleKit.ItemSize, simple, () => controller.ChangeScribbleTexture1(folder));
            // child 0 names the colour: its texture is the area's folder + "/" + this name
            var swatch = UiKit.Image(button.SceneObject, names[n], 0, 0, 150, 150, Load(ctx, area + "/" + names[n]), Color.White);
            swatch.GetComponent<Image>()!.PreserveAspect = true;
            if (n >= names.Length - LockedPerArea) BattleKit.VideoLock(ctx, button.SceneObject, names[n]);
        }
    }
}
