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

    public static IconAtlas Register(AssetLibrary assets)
    {
        var atlas = new IconAtlas();
        AddTo(atlas);
        atlas.Install(assets);
        return atlas;
    }

    public static void AddTo(IconAtlas atlas)
    {
        void Add(string name, Action<IconPen> draw)
        {
            var pen = new IconPen();
            draw(pen);
            atlas.Add(Atlas, name, pen.Done());
        }

        Add("coin_02", Pictograms.Coin);
        Add("diamond_11", Pictograms.Diamond);
        Add("coin_34", CoinPile);
        Add("energy", Pictograms.Bolt);
        Add("Bonus_5B", AutoCollect);
        Add("chest_16", p => Pictograms.Chest(p, open: false));
        Add("Upgrade_Treasure", p => Pictograms.Chest(p, open: true));
        Add("boost", Boost);
        Add("timewarp", Pictograms.Hourglass);
        Add("clock", Pictograms.Clock);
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
