/*
 * Lets the player change settings that live elsewhere: in SettingsMgr, the screen, AdManager and
 * UiScaleFit. The window keeps no copy of them; the handlers write a new value to its owner and
 * call Refresh, which reads everything back and repaints the labels and tints. InitCtrl finds the
 * controls, Listen adds or removes the handlers, and OnPreOpen hides the confirmation panel before
 * refreshing. Update watches for one change made outside the window, the full-screen state.
 */
using System.Reflection;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The desktop's settings: music and effects (each a switch and a volume in tenths), full screen, UI scale, the local
/// analytics log, "Start a new game" behind a confirmation, and where the data folder is and which version runs.
/// </summary>
public sealed class SettingWindow : BaseWindowWrapper<SettingWindow>
{
    public const string ON = "On";
    public const string OFF = "Off";
    public const float VOLUME_STEP = 0.1f;

    public Button? btnClose;
    public readonly SoundRow music = new();
    public readonly SoundRow sound = new();
    public Button? btnFullScreen;
    public Label? txtFullScreen;
    public Button? btnAnalytics;
    public Label? txtAnalytics;
    /// <summary>
    /// Runs parallel to UiScaleFit.Percents: the button at index i stands for the percent at index
    /// i, in finding, tinting and clicking alike.
    /// </summary>
    public readonly Button?[] btnScales = new Button?[3];
    public Button? btnNewGame;
    public SceneObject? confirm;
    public Button? btnConfirmYes;
    public Button? btnConfirmNo;
    public Label? txtDataDir;
    public Label? txtVersion;

    public override void InitCtrl()
    {
        btnClose = Util.GetChildControl<Button>(SceneObject, "Root/BG/btnClose");
        music.Find(SceneObject, "Root/BG/Music");
        sound.Find(SceneObject, "Root/BG/Sound");
        btnFullScreen = Util.GetChildControl<Button>(SceneObject, "Root/BG/FullScreen/btnToggle");
        txtFullScreen = Util.GetChildControl<Label>(SceneObject, "Root/BG/FullScreen/btnToggle/Text");
        btnAnalytics = Util.GetChildControl<Button>(SceneObject, "Root/BG/Analytics/btnToggle");
        txtAnalytics = Util.GetChildControl<Label>(SceneObject, "Root/BG/Analytics/btnToggle/Text");
        for (var i = 0; i < btnScales.Length; i++)
            btnScales[i] = Util.GetChildControl<Button>(SceneObject, "Root/BG/UiScale/btn" + UiScaleFit.Percents[i]);
        btnNewGame = Util.GetChildControl<Button>(SceneObject, "Root/BG/btnNewGame");
        confirm = Transform.Find("Root/Confirm")?.SceneObject;
        btnConfirmYes = Util.GetChildControl<Button>(SceneObject, "Root/Confirm/BG/btnYes");
        btnConfirmNo = Util.GetChildControl<Button>(SceneObject, "Root/Confirm/BG/btnNo");
        txtDataDir = Util.GetChildControl<Label>(SceneObject, "Root/BG/txtDataDir");
        txtVersion = Util.GetChildControl<Label>(SceneObject, "Root/BG/txtVersion");
    }

    public override void OnPreOpen()
    {
        // The panel may still be showing from the last time, since neither the yes button nor the
        // close button hides it.
        confirm?.SetActive(false);
        Util.SetText(txtDataDir, GameStart.Options?.DataDirectory ?? "");
        Util.SetText(txtVersion, "Mudworks " + Version());
        Refresh();
    }

    public override void InitMsg() => Listen(true);

    public override void ClearMsg() => Listen(false);

    /// <summary>
    /// Adding and removing share this one list, so the two cannot drift apart, and a new button
    /// needs one line here. The handlers are named methods, so that the same method can be handed
    /// over both times.
    /// </summary>
    private void Listen(bool on)
    {
        Listeners.Click(on, btnClose, CloseWindow);
        Listeners.Click(on, music.btnToggle, OnMusicClick);
        Listeners.Click(on, music.btnDown, OnMusicDown);
        Listeners.Click(on, music.btnUp, OnMusicUp);
        Listeners.Click(on, sound.btnToggle, OnSoundClick);
        Listeners.Click(on, sound.btnDown, OnSoundDown);
        Listeners.Click(on, sound.btnUp, OnSoundUp);
        Listeners.Click(on, btnFullScreen, OnFullScreenClick);
        Listeners.Click(on, btnAnalytics, OnAnalyticsClick);
        Listeners.Click(on, btnScales[0], OnScale90);
        Listeners.Click(on, btnScales[1], OnScale100);
        Listeners.Click(on, btnScales[2], OnScale125);
        Listeners.Click(on, btnNewGame, OnNewGameClick);
        // Yes goes straight to the request, which asks the game to quit; the window does no more
        // itself.
        Listeners.Click(on, btnConfirmYes, NewGameRequest.Request);
        Listeners.Click(on, btnConfirmNo, OnConfirmNo);
    }

    /// <summary>
    /// The label's text serves as the last painted state, so Refresh runs only when it differs from
    /// the real one, not on every frame.
    /// </summary>
    protected override void Update()
    {
        // F11 flips full screen while the window is open too.
        if (txtFullScreen != null && txtFullScreen.Text != OnOff(Runtime.Current.Screen.FullScreen))
            Refresh();
    }

    public void Refresh()
    {
        var settings = SettingsMgr.Instance;
        Toggle(music.btnToggle, music.txtToggle, settings.OpenMusic);
        Util.SetText(music.txtVolume, Percent(settings.MusicVolume));
        Toggle(sound.btnToggle, sound.txtToggle, settings.OpenSound);
        Util.SetText(sound.txtVolume, Percent(settings.SoundVolume));
        var fullScreen = Runtime.Current.Screen.FullScreen;
        Toggle(btnFullScreen, txtFullScreen, fullScreen);
        Toggle(btnAnalytics, txtAnalytics, AdManager.Instance.AnalyticsEnabled);
        // Without a UI root or its scaler, the default percent is taken as the current one for the
        // highlight.
        var current = UIRootTwoD.Instance?.SceneObject.GetComponent<UiScaleFit>()?.ScalePercent ?? UiScaleFit.DEFAULT_PERCENT;
        for (var i = 0; i < btnScales.Length; i++)
        {
            if (btnScales[i] is { } button)
                KitButtons.Tint(button, UiScaleFit.Percents[i] == current ? UiColors.Primary : UiColors.Rgb(0xB8AC9C));
        }
    }

    private static string OnOff(bool on) => on ? ON : OFF;

    /// <summary>
    /// Rounded before the cast, which would otherwise cut a product a hair under 70 down to 69%.
    /// </summary>
    private static string Percent(float volume) => (int)MathF.Round(volume * 100f) + "%";

    /// <summary>A tenth up or down, landing on whole tenths whatever the save held.</summary>
    private static float Step(float volume, int tenths) => Math.Clamp(MathF.Round(volume / VOLUME_STEP) + tenths, 0f, 10f) * VOLUME_STEP;

    /// <summary>
    /// A missing button only skips the tint; the label's text comes from OnOff, as Update's
    /// comparison requires.
    /// </summary>
    private static void Toggle(Button? button, Label? label, bool on)
    {
        Util.SetText(label, OnOff(on));
        if (button != null)
            KitButtons.Tint(button, on ? UiColors.Green : UiColors.Rgb(0xB8AC9C));
    }

    /// <summary>
    /// A suffix after the plus sign is cut, so "1.2.0+abc" reads "1.2.0"; without that attribute
    /// the assembly version is used, and failing that an empty text.
    /// </summary>
    private static string Version() =>
        typeof(SettingWindow).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
        ?? typeof(SettingWindow).Assembly.GetName().Version?.ToString() ?? "";

    private void OnMusicClick()
    {
        SettingsMgr.Instance.OpenMusic = !SettingsMgr.Instance.OpenMusic;
        Refresh();
    }

    private void OnSoundClick()
    {
        SettingsMgr.Instance.OpenSound = !SettingsMgr.Instance.OpenSound;
        Refresh();
    }

    private void OnMusicDown() => StepMusic(-1);

    private void OnMusicUp() => StepMusic(1);

    private void OnSoundDown() => StepSound(-1);

    private void OnSoundUp() => StepSound(1);

    private void StepMusic(int tenths)
    {
        // Step works in whole tenths: a saved 0.73 is taken as 7, so one step up gives 0.8 and one
        // down 0.6; at 0 or 1 a step outwards changes nothing.
        SettingsMgr.Instance.MusicVolume = Step(SettingsMgr.Instance.MusicVolume, tenths);
        Refresh();
    }

    private void StepSound(int tenths)
    {
        SettingsMgr.Instance.SoundVolume = Step(SettingsMgr.Instance.SoundVolume, tenths);
        Refresh();
    }

    private void OnFullScreenClick()
    {
        Runtime.Current.Screen.FullScreen = !Runtime.Current.Screen.FullScreen;
        Refresh();
    }

    private void OnAnalyticsClick()
    {
        AdManager.Instance.AnalyticsEnabled = !AdManager.Instance.AnalyticsEnabled;
        Refresh();
    }

    /// <summary>
    /// These three pass a position in Percents, not a percent, so they depend on the order there.
    /// </summary>
    private void OnScale90() => SetScale(0);

    private void OnScale100() => SetScale(1);

    private void OnScale125() => SetScale(2);

    private void SetScale(int index)
    {
        if (UIRootTwoD.Instance?.SceneObject.GetComponent<UiScaleFit>() is { } fit)
            fit.ScalePercent = UiScaleFit.Percents[index];
        Refresh();
    }

    /// <summary>
    /// Only uncovers the confirmation; nothing is requested until yes is clicked.
    /// </summary>
    private void OnNewGameClick() => confirm?.SetActive(true);

    private void OnConfirmNo() => confirm?.SetActive(false);
}
