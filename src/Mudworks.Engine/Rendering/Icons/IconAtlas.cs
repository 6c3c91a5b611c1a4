namespace Mudworks.Engine;

/// <summary>Procedural sprites by atlas and name, served to the asset library as "Atlas/{atlas}/{name}".</summary>
public sealed class IconAtlas
{
    private const string Prefix = "Atlas/";
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public Sprite Add(string atlas, string name, IconDrawing drawing)
    {
        var sprite = new Sprite(name, drawing);
        _sprites[atlas + "/" + name] = sprite;
        return sprite;
    }

    public Sprite? Get(string atlas, string name) => _sprites.GetValueOrDefault(atlas + "/" + name);

    /// <summary>Every sprite added so far, for a backend to rasterise up front.</summary>
    public IReadOnlyCollection<Sprite> Sprites => _sprites.Values;

    /// <summary>Lets <see cref="Resources.Load{T}"/> find this atlas's sprites.</summary>
    public void Install(AssetLibrary assets) =>
        assets.AddResolver(path => path.StartsWith(Prefix, StringComparison.Ordinal) ? _sprites.GetValueOrDefault(path[Prefix.Length..]) : null);
}
