/*
 * Checks how an asset library turns a path into an object, using a temporary folder, two builders
 * and a resolver prepared afresh for each test. The constructor makes "refdata/shadowed" both a
 * text file and a builder so that precedence shows. The shared counter _builds tells a cached load
 * from a rebuilt one.
 */
using Mudworks.Engine;
using Mudworks.Engine.Tests.Storage;

namespace Mudworks.Engine.Tests.Assets;

public sealed class AssetLibraryTests : IDisposable
{
    private readonly TempDirectory _root = new();
    private readonly AssetLibrary _assets = new();
    private int _builds;

    public AssetLibraryTests()
    {
        Runtime.Reset();
        Directory.CreateDirectory(Path.Combine(_root.Path, "refdata"));
        File.WriteAllText(Path.Combine(_root.Path, "refdata", "floor.txt"), "名称\tIndex\n");
        File.WriteAllText(Path.Combine(_root.Path, "refdata", "shadowed.txt"), "from the file");
        _assets.AddTextRoot(_root.Path);
        _assets.Register("ui/Win_Shop", () =>
        {
            _builds++;
            return SceneObject.CreateTemplate("Win_Shop");
        });
        // This path also exists as a file with different text, so the text that comes back tells
        // which source won.
        _assets.Register("refdata/shadowed", () => new TextAsset("shadowed", "from the builder"));
        // The prefix "Atlas/UI/" is nine characters long, so "Atlas/UI/coin_02" yields an asset
        // named "coin_02"; null means the resolver declines the path.
        _assets.AddResolver(path => path.StartsWith("Atlas/UI/", StringComparison.Ordinal) ? new TextAsset(path[9..], "") : null);
    }

    public void Dispose() => _root.Dispose();

    [Theory]
    [InlineData("ui/Win_Shop", "Win_Shop")]
    [InlineData("refdata/floor", "floor")]
    [InlineData("refdata/shadowed", "shadowed")]
    [InlineData("Atlas/UI/coin_02", "coin_02")]
    [InlineData("refdata/missing", null)]
    [InlineData("ui/Win_Missing", null)]
    [InlineData("UI/Win_Shop", null)]
    public void PathsResolveByBuilderThenTextFileThenResolver_AMissIsNull(string path, string? expectedName)
    {
        var asset = _assets.Load(path);

        var name = asset switch
        {
            SceneObject o => o.Name,
            TextAsset t => t.Name,
            _ => null,
        };
        Assert.Equal(expectedName, name);
    }

    [Fact]
    public void TextFilesKeepTheirUnicode_ABuilderWinsOverAFile()
    {
        Assert.Equal("名称\tIndex\n", _assets.Load<TextAsset>("refdata/floor")!.Text);
        Assert.Equal("from the builder", _assets.Load<TextAsset>("refdata/shadowed")!.Text);
    }

    [Fact]
    public void EachPathIsBuiltOnceUntilUnused_AWrongTypeIsNull()
    {
        var first = _assets.Load<SceneObject>("ui/Win_Shop");
        Assert.Same(first, _assets.Load<SceneObject>("ui/Win_Shop"));
        // Asking for the wrong type gives null without running the builder again, as the count of
        // 1 below confirms.
        Assert.Null(_assets.Load<TextAsset>("ui/Win_Shop"));
        Assert.Equal(1, _builds);

        _assets.UnloadUnused();

        // The rebuild happens although the local variable still refers to the first object, so
        // holding a reference does not count as use.
        Assert.NotSame(first, _assets.Load<SceneObject>("ui/Win_Shop"));
        Assert.Equal(2, _builds);
    }
}
