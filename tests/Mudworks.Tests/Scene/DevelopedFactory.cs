using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Scene;

/// <summary>The game started over the developed-factory save, optionally in a window of another size, a few frames into its main state.</summary>
public static class DevelopedFactory
{
    public static HeadlessGame Start(int width = 0, int height = 0)
    {
        var store = new MemoryPreferenceStore();
        FullFactorySave.Write(store);
        var game = HeadlessGame.Start(store, toMain: false);
        if (width > 0)
            game.Host.Resize(width, height);
        game.RunToMain();
        game.Frames(4);
        return game;
    }
}
