/*
 * Builds four small window templates, three of them through Titled, which makes the window root, a
 * panel with a title and one body text, and turns the root into a template. The type argument
 * decides which window class sits on the root.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The dormant windows (game over, battle, pause, daily sign-in): a titled panel each, built like the others.</summary>
public static class SimplePrefabs
{
    public static SceneObject GameOver() => Titled<GameOverWindow>("Game over", "The factories rest for now.", closable: false);

    /// <summary>
    /// Adds no panel, title, text or close button of its own to the window root, unlike the three
    /// windows that go through Titled.
    /// </summary>
    public static SceneObject Battle() => WindowKit.TemplateOf(WindowKit.Window<BattleWindow>());

    public static SceneObject Pause() => Titled<PauseWindow>("Paused", "The factories wait for you.", closable: true);

    public static SceneObject Sign() => Titled<SignWindow>("Daily reward", "Come back every day for a gift.", closable: true);

    private static SceneObject Titled<T>(string title, string text, bool closable) where T : BaseWindow, new()
    {
        var root = WindowKit.Window<T>(WindowKit.Popup);
        var bg = WindowKit.Panel(root, "BG", new Vector2(860f, 520f), Vector2.Zero);
        WindowKit.Title(bg, "title", title);
        var body = WindowKit.Place(bg, "Text", WindowKit.Center, new Vector2(720f, 200f), new Vector2(0f, -20f));
        KitText.Dark(body, text, 48f);
        if (closable)
            KitButtons.Close(bg);
        return WindowKit.TemplateOf(root);
    }
}
