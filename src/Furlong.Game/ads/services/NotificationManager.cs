using System.Collections;
using Furlong.Engine;
using Furlong.Engine.Platform;
using Furlong.Engine.Prefs;
using Furlong.Engine.Randomness;
using Furlong.Engine.Routines;
using Furlong.Game.Progress;

namespace Furlong.Game.Ads.Services;

/// <summary>
/// Notifications that invite the player back while the game's window is minimised: a single one after
/// a short delay with the big picture (copied into the data folder at start) and a repeating one (no
/// more often than hourly), in the player's language; restoring
/// the window withdraws them. The permission is asked once with our own prompt
/// (<c>NotificationPrompt</c>: <c>NotificationsAllow</c> / <c>NotificationsDeny</c>, kept in
/// "notificationPermission") and can be changed later with <see cref="SetPermission"/>.
/// </summary>
public sealed class NotificationManager : Behaviour
{
    /// <summary>1 once the prompt has been answered, either way.</summary>
    public const string AskedKey = "notificationAsked";
    private const float PromptDelaySeconds = 4f;

    public SceneObject? NotificationPrompt;
    /// <summary>No repeating notification comes more often than this.</summary>
    public const int ShortestRepeatMinutes = 60;

    public bool SingleNotification = true;
    public bool RepeatNotification = true;
    public int notificationTime = 1;
    public int repeatNotificationTime = 2;
    public int repeatIntervalMinutes = ShortestRepeatMinutes;

    /// <summary>How many title and text pairs each kind has (translation keys ads.notify.single/repeat.title/text.N).</summary>
    public int NotifyStrings = 1;

    /// <summary>A translated text by key and language.</summary>
    public Func<string, int, string> Text = static (key, _) => key;
    public int currentNotifyStrings;

    /// <summary>Keeps the prompt back while another first-run dialogue is up.</summary>
    public Func<bool> OtherDialogueUp = static () => false;

    private Routine? _single, _repeat;
    private bool _saidNoService;

    public static NotificationManager? Live(Runtime runtime) => runtime.Services.Live<NotificationManager>();

    protected override void Awake() => Runtime.Services.Publish(this);

    protected override void OnDestroy() => Runtime.Services.Clear(this);

    /// <summary>The big picture shipped with the game, and its copy in the data folder (null in a run without one).</summary>
    public string imageName = "image.png";
    public string? imagePath;

    protected override void Start()
    {
        currentNotifyStrings = new GameRandom(unchecked(Runtime.Random.Seed + 0x4E4F)).Range(0, NotifyStrings);
        if (Runtime.Services.Find<DataFolder>() is { Problem: null } folder) imagePath = BigPicture.CopyTo(folder.FullPath, imageName, Runtime.Log);
    }

    public bool Allowed => new ServiceSection(Runtime.Prefs).NotificationPermission == 1;

    /// <summary>Asks for the permission a few seconds after the menu starts, unless it was answered before.</summary>
    public void Offer()
    {
        if (Runtime.Prefs.GetInt(AskedKey, 0) == 1) return;
        StartRoutine(Prompt());
    }

    private IEnumerator Prompt()
    {
        yield return Wait.Seconds(PromptDelaySeconds);
        yield return Wait.While(OtherDialogueUp);
        NotificationPrompt?.SetActive(true);
    }

    public void NotificationsAllow() => Answer(true);

    public void NotificationsDeny() => Answer(false);

    /// <summary>The settings' switch: allows or forbids the notifications from now on.</summary>
    public void SetPermission(bool allowed) => SavePermission(Runtime.Prefs, allowed);

    /// <summary>Keeps the answer; the prompt is not asked again.</summary>
    public static void SavePermission(IPreferences prefs, bool allowed)
    {
        new ServiceSection(prefs).NotificationPermission = allowed ? 1 : 0;
        prefs.SetInt(AskedKey, 1);
    }

    private void Answer(bool allowed)
    {
        SetPermission(allowed);
        NotificationPrompt?.SetActive(false);
        Runtime.Log.Info(allowed ? "Permission Granted" : "notifications declined");
    }

    /// <summary>Minimised: schedule both notifications; restored: cancel and withdraw them.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        Cancel();
        if (Service() is not { } service) return;
        if (!paused)
        {
            service.WithdrawAll();
            return;
        }
        if (!Allowed) return;
        Runtime.Log.Info($"minimised: notifications in {notificationTime} and {repeatNotificationTime} min unless restored");
        // The single notification is the big-picture one: without its picture it is not sent.
        if (SingleNotification && imagePath != null && File.Exists(imagePath)) _single = StartRoutine(Single(service, imagePath));
        if (RepeatNotification) _repeat = StartRoutine(Repeating(service));
    }

    private IEnumerator Single(INotificationService service, string picture)
    {
        yield return Wait.RealSeconds(notificationTime * 60f);
        service.Send(Notice(Kinds[0]) with { ImagePath = picture });
    }

    private IEnumerator Repeating(INotificationService service)
    {
        yield return Wait.RealSeconds(repeatNotificationTime * 60f);
        float interval = Math.Max(repeatIntervalMinutes, ShortestRepeatMinutes) * 60f;
        while (true)
        {
            service.Send(Notice(Kinds[1]));
            yield return Wait.RealSeconds(interval);
        }
    }

    private DesktopNotice Notice(string kind)
    {
        int language = new SettingsSection(Runtime.Prefs).Language;
        var (title, text) = TextKeys(kind, currentNotifyStrings);
        return new DesktopNotice(Text(title, language), Text(text, language));
    }

    /// <summary>The notification kinds, each with its own texts.</summary>
    public static readonly IReadOnlyList<string> Kinds = ["single", "repeat"];

    /// <summary>The translation keys of the title and the text of variant <paramref name="variant"/> of a kind.</summary>
    public static (string Title, string Text) TextKeys(string kind, int variant) =>
        ($"ads.notify.{kind}.title.{variant}", $"ads.notify.{kind}.text.{variant}");

    private void Cancel()
    {
        StopRoutine(_single);
        StopRoutine(_repeat);
        _single = _repeat = null;
    }

    private INotificationService? Service()
    {
        var service = Runtime.Services.Find<INotificationService>();
        if (service == null && !_saidNoService)
        {
            _saidNoService = true;
            Runtime.Log.Info("no desktop notification service: notifications are off for this run");
        }
        return service;
    }
}
