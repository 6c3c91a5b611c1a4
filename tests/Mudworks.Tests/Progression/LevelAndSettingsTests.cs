/*
 * Covers the managers for level, experience grade, rating prompt and settings, each run alone
 * against the in-memory store of the base class. A test first writes saved values or registers
 * assets, then calls Init, because Init is what reads them, and finally checks both the manager
 * and the store. Grade changes are also followed through the messages they send.
 */
using Mudworks.Engine;

namespace Mudworks.Tests.Progression;

public sealed class LevelAndSettingsTests : ProgressionTest
{
    [Fact]
    public void SavedLevelIsCappedAndBothCountersAreWrittenBack()
    {
        // The saved 3 comes back as 1 and the lowered value replaces it in the store, while
        // LogLevel passes through as 7.
        Store.SetInt("LEVEL", 3);
        Store.SetInt("LogLevel", 7);
        ObjectPool.Instance.Init();

        LevelMgr.Instance.Init();

        Assert.Equal((1, 7), (LevelMgr.Instance.Level, LevelMgr.Instance.LogLevel));
        Assert.Equal((1, 7), (Store.GetInt("LEVEL", 0), Store.GetInt("LogLevel", 0)));
    }

    [Fact]
    public void EnvironmentComesFromThePoolAtTheOrigin()
    {
        // The template must be registered before the two Init calls. Its offset (4, 5, 6) is there
        // to show that the pooled copy is reset to zero instead of keeping the template's
        // position.
        Runtime.Current.Assets.Register("Prefab/Env", () =>
        {
            var env = SceneObject.CreateTemplate("Env");
            env.Transform.LocalPosition = new System.Numerics.Vector3(4, 5, 6);
            return env;
        });
        ObjectPool.Instance.Init();

        LevelMgr.Instance.Init();

        var env = LevelMgr.Instance.EnvTF!;
        Assert.Equal("Env(Clone)", env.SceneObject.Name);
        Assert.Equal(System.Numerics.Vector3.Zero, env.Position);
        Assert.Same(ObjectPool.Instance.poolTrans, env.Parent);
    }

    /// <summary>
    /// Both rows fit (grade + 1) * 100: grade 4 gives 500 and grade 1 gives 200.
    /// </summary>
    [Theory]
    [InlineData(4, 500)]
    [InlineData(1, 200)]
    public void MaxExperienceFollowsTheSavedGrade(int grade, int expected)
    {
        Store.SetInt("Grade", grade);

        GradeMgr.Instance.Init();

        Assert.Equal(expected, GradeMgr.Instance.MaxExp);
    }

    [Fact]
    public void ExperiencePastTheMaximumRaisesTheGradeAndCarriesOver()
    {
        GradeMgr.Instance.Init();
        var grades = Capture(SendType.GradeChange);
        var exps = Capture(SendType.ExpChange);

        // With nothing saved the grade starts at 1 and needs 200. Adding 250 uses up 200, leaves
        // 50 and moves to grade 2, whose maximum is 300. The experience message carries the amount
        // added, the remainder and the new maximum.
        GradeMgr.Instance.OnExpAdd(new SendArgs(250));

        Assert.Equal((2, 50, 300), (GradeMgr.Instance.CurGrade, GradeMgr.Instance.CurExp, GradeMgr.Instance.MaxExp));
        Assert.Equal(2, Store.GetInt("Grade", 0));
        Assert.Equal(new object[] { 1, 2 }, grades.Single());
        Assert.Equal(new object[] { 250, 50, 300 }, exps.Single());
    }

    [Theory]
    [InlineData(1, 15, true)]
    [InlineData(1, 16, false)]
    [InlineData(1, 14, false)]
    [InlineData(2, 15, false)]
    public void RatingIsAskedOnlyWhenFloorOneReachesLevelFifteen(int floor, int level, bool expected)
    {
        Assert.Equal(expected, RateMgr.Instance.IsRateLevel(floor, level));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void VibrationFollowsTheSavedSwitch(bool saved, int pulses)
    {
        Store.SetInt("OpenVirate", saved ? 1 : 0);
        SettingsMgr.Instance.Init();

        SettingsMgr.Instance.PlayVibrate(HapticTypes.LightImpact);

        Assert.Equal(saved, SettingsMgr.Instance.OpenVirate);
        Assert.Equal(pulses, LogSink.Lines.Count(l => l == "PlayVibrate"));
    }

    [Fact]
    public void SwitchesAreSavedWhenChanged()
    {
        SettingsMgr.Instance.Init();
        Assert.True(SettingsMgr.Instance.OpenMusic && SettingsMgr.Instance.OpenVirate);

        SettingsMgr.Instance.OpenMusic = false;
        SettingsMgr.Instance.OpenVirate = false;
        SettingsMgr.Instance.Init();

        // The second Init reloads from the store, so the switches stay off only if the setters
        // saved them. The default of -1 tells a written 0 from a missing key.
        Assert.False(SettingsMgr.Instance.OpenMusic || SettingsMgr.Instance.OpenVirate);
        Assert.Equal((0, 0), (Store.GetInt("OpenMusic", -1), Store.GetInt("OpenVirate", -1)));
    }
}
