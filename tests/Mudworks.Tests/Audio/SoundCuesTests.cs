/*
 * Triggers one model operation or bus message at a time and checks which effects the mixer then
 * holds. The set-up makes sounds of its own, so they are mixed away before the moment under test.
 * Nothing mixes after that, so a sound the moment starts is still counted as playing when the
 * assertion looks.
 */
using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Audio;

/// <summary>The models' own moments play their sound through the bus; nothing else does.</summary>
public sealed class SoundCuesTests
{
    private static FloorInfo Floor(int id) => FactoryMgr.Instance.GetCurrentFactory()!.GetFloorInfoFromID(id)!;

    /// <summary>
    /// A null sound means the moment must stay silent.
    /// </summary>
    public static TheoryData<string, string?> Moments => new()
    {
        { "unlock", SoundNames.FloorUnlock },
        { "upgrade", SoundNames.FloorUpgrade },
        { "prestige", SoundNames.Prestige },
        { "research", SoundNames.ResearchBought },
        { "hire", SoundNames.CeoHired },
        { "mission", SoundNames.MissionClaimed },
        { "god boost on", SoundNames.GodBoostStart },
        { "god boost off", null },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void Each_moment_plays_its_own_sound_and_no_other(string moment, string? sound)
    {
        using var game = HeadlessGame.Start();
        CurrencyMgr.Instance.AddCoin(1e9);
        // Unlocking is itself one of the moments, so that row starts with the floor still locked;
        // the others get it unlocked here.
        if (moment != "unlock")
            Assert.True(Floor(1).TryUnlock(false, false));
        game.Frames(30);
        // Nothing pulls the mixer in this test: let whatever the setup played end.
        Runtime.Current.Audio.Mix(new float[3 * Mixer.SampleRate]);

        switch (moment)
        {
            case "unlock":
                Assert.True(Floor(1).TryUnlock(false, false));
                break;
            case "upgrade":
                Assert.True(Floor(1).TryUpgrade());
                break;
            case "prestige":
                Floor(1).PrestigeUpgrade();
                break;
            case "research":
                UpgradeMgr.Instance.GetTypeList(UpgradeType.Common)[0].Upgrade(true);
                break;
            case "hire":
                CEOMgr.Instance.RandomHire(true);
                break;
            case "mission":
                var mission = MissionMgr.Instance.CurMissionList[0];
                // The mission is brought to its target by hand first, so that completing it does
                // not depend on play.
                mission.CurValue = mission.TargetValue;
                mission.CompleteMission();
                break;
            case "god boost on":
                Send.SendMsg(SendType.OpenGodBoost, true);
                break;
            case "god boost off":
                Send.SendMsg(SendType.OpenGodBoost, false);
                break;
        }

        // Goes through the whole effect list rather than the expected name alone, so a second
        // effect started by the same moment fails the test too. The music is not in that list and
        // cannot disturb the result.
        var playing = SoundNames.Effects.Where(n => Runtime.Current.Audio.PlayingCount(SoundLibrary.Find(n)!) > 0);
        Assert.Equal(sound == null ? [] : [sound], playing);
    }
}
