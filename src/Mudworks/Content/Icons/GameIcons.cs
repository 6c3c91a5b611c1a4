using Mudworks.Engine;
using static Mudworks.IconPen;

namespace Mudworks;

/// <summary>
/// The game's own sprites, in the atlas "UI": currencies, chests, boosts, medals, CEO portraits, research, tips and
/// the buttons' pictures. Registered with the templates, so the window and the headless host see the same sprites.
/// </summary>
public static class GameIcons
{
    public const string Atlas = WindowKit.UI_ATLAS;

    private static readonly Lazy<IconAtlas> SharedAtlas = new(() =>
    {
        var atlas = new IconAtlas();
        AddTo(atlas);
        return atlas;
    });

    /// <summary>The icons, drawn once per process: they never change, so every runtime shares them, and a window host
    /// can rasterise them all up front.</summary>
    public static IconAtlas Shared => SharedAtlas.Value;

    public static void Register(AssetLibrary assets) => Shared.Install(assets);

    /// <summary>Draws one icon with a fresh pen and adds it to the atlas under its name.</summary>
    public static void Add(IconAtlas atlas, string name, Action<IconPen> draw)
    {
        var pen = new IconPen();
        draw(pen);
        atlas.Add(Atlas, name, pen.Done());
    }

    public static void AddTo(IconAtlas atlas)
    {
        Add(atlas, "coin_02", Pictograms.Coin);
        Add(atlas, "diamond_11", Pictograms.Diamond);
        Add(atlas, "coin_34", CoinPile);
        Add(atlas, "energy", Pictograms.Bolt);
        Add(atlas, "Bonus_5B", AutoCollect);
        Add(atlas, "chest_16", p => Pictograms.Chest(p, open: false));
        Add(atlas, "Upgrade_Treasure", p => Pictograms.Chest(p, open: true));
        Add(atlas, "boost", Boost);
        Add(atlas, "timewarp", Pictograms.Hourglass);
        Add(atlas, "clock", Pictograms.Clock);
        MedalIcons.AddTo(atlas);
        CeoPortraits.AddTo(atlas);
        ResearchIcons.AddTo(atlas);
        TipIcons.AddTo(atlas);
        ButtonIcons.AddTo(atlas);
        FeatureIcons.AddTo(atlas);
        SpinWheelIcons.AddTo(atlas);
    }

    /// <summary>A heap of coins: the free cash of the flying bonus.</summary>
    private static void CoinPile(IconPen p)
    {
        Pictograms.Coin(p.At(4, 50, 0.55f));
        Pictograms.Coin(p.At(54, 52, 0.55f));
        Pictograms.Coin(p.At(28, 18, 0.6f));
        Pictograms.Coin(p.At(60, 6, 0.5f));
    }

    /// <summary>A magnet pulling in a coin: collects by itself.</summary>
    private static void AutoCollect(IconPen p)
    {
        Pictograms.Magnet(p.At(0, 0, 0.8f));
        Pictograms.Coin(p.At(64, 62, 0.5f));
    }

    /// <summary>Two rising chevrons on a flame-orange disc: the income boost.</summary>
    private static void Boost(IconPen p)
    {
        p.Outlined(p.CircleShape(64, 64, 54, p.Down(0xFFB347, 0xE8433A, 10, 118)));
        p.Outlined(p.LineShape(16, Solid(0xFFFFFF), 34, 70, 64, 42, 94, 70), 4);
        p.Outlined(p.LineShape(16, Solid(0xFFF27A), 34, 98, 64, 70, 94, 98), 4);
    }
}
