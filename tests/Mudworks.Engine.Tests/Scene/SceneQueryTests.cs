/*
 * Checks lookups by path, tag and component type against one small object tree. The constructor
 * resets the runtime and builds that tree anew for each test, through a helper that creates an
 * object and parents it. One branch is inactive, so a lookup that ignored the active state would
 * return the wrong object.
 */
using Mudworks.Engine;

namespace Mudworks.Engine.Tests.Scene;

public class SceneQueryTests
{
    private readonly SceneObject _window;
    private readonly SceneObject _hidden;

    // UIRoot/Normal/Win_Shop/Root/btnClose, with a hidden sibling window holding the only probe.
    public SceneQueryTests()
    {
        Runtime.Reset();
        var root = new SceneObject("UIRoot");
        var normal = Child(root, "Normal");
        _window = Child(normal, "Win_Shop");
        Child(Child(_window, "Root"), "btnClose").Tag = "Player";
        _hidden = Child(normal, "Win_Hidden");
        _hidden.AddComponent<LifecycleProbe>();
        // Same tag as the button, so the tag lookup has to choose by active state.
        _hidden.Tag = "Player";
        _hidden.SetActive(false);
    }

    [Theory]
    [InlineData("UIRoot", "UIRoot")]
    [InlineData("UIRoot/Normal/Win_Shop/Root/btnClose", "btnClose")]
    [InlineData("Normal/Win_Shop", null)]
    [InlineData("UIRoot/Normal/Win_Hidden", null)]
    [InlineData("UIRoot/Normal/Win_Missing", null)]
    public void FindWalksFromAnActiveRootToAnActiveObject(string path, string? expected) =>
        Assert.Equal(expected, Runtime.Current.Scene.Find(path)?.Name);

    [Fact]
    public void TagAndTypeLookupsSkipInactiveObjects()
    {
        var scene = Runtime.Current.Scene;
        Assert.Equal("btnClose", scene.FindWithTag("Player")?.Name);
        Assert.Null(scene.FindObjectOfType<LifecycleProbe>());

        // Only the window is switched off, not the button under it, so the lookup must also
        // respect an inactive ancestor.
        _window.SetActive(false);
        _hidden.SetActive(true);

        Assert.Equal("Win_Hidden", scene.FindWithTag("Player")?.Name);
        Assert.NotNull(scene.FindObjectOfType<LifecycleProbe>());
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }
}
