/*
 * Builds the object tree of the loading window in a single pass and returns its template, with the
 * backdrop hung on the template and everything else on the window root.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The loading screen: sky and meadow, the game's name over the clay god, and a golden progress bar.</summary>
public static class LoadingPrefab
{
    public static SceneObject Build()
    {
        var root = WindowKit.Window<LoadingWindow>();
        var template = WindowKit.TemplateOf(root);
        var sky = WindowKit.Cover(template, "Sky", UiColors.Rgb(0x8ED1FC));
        // Siblings draw in order, so sky must come first and meadow second (index 1); otherwise
        // they would cover the content.
        sky.SceneObject.Transform.SetAsFirstSibling();
        // Anchors from (0, 0) to (1, 0.36) with zero extra size make the meadow fill the full
        // width and the lowest 36% at any resolution.
        var meadow = UiNode.Create(template, "Meadow", Vector2.Zero, new Vector2(1f, 0.36f), new Vector2(0.5f, 0f), Vector2.Zero, Vector2.Zero);
        meadow.AddComponent<Image>().Color = UiColors.Rgb(0x7BC96F);
        meadow.Transform.SetSiblingIndex(1);

        WindowKit.Icon(root, "God", 300f, new Vector2(0f, -120f), "icon_god");
        var title = WindowKit.Place(root, "Title", WindowKit.Center, new Vector2(900f, 180f), new Vector2(0f, 330f));
        KitText.SingleLine(KitText.Outlined(title, "Mudworks", 150f));
        var tagline = WindowKit.Place(root, "Tagline", WindowKit.Center, new Vector2(900f, 70f), new Vector2(0f, 215f));
        KitText.SingleLine(KitText.Outlined(tagline, "Clay workers, golden coins", 48f));
        KitParts.Progress(root, "Bar", new Vector2(760f, 70f), new Vector2(0f, -420f), UiColors.Gold);
        var loading = WindowKit.Place(root, "Text", WindowKit.Center, new Vector2(760f, 70f), new Vector2(0f, -510f));
        KitText.SingleLine(KitText.Outlined(loading, "Loading…", 46f));
        return template;
    }
}
