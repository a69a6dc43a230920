/*
 * Runs the game with its window minimised and checks which notifications go out, when, and that
 * restoring ends them. Each case builds an AdsRun on its own temp path, advances its clock past
 * both delays, restores, then runs on to catch a late send. The path is removed in the finally
 * block.
 */
using Furlong.Engine.Prefs;

namespace Furlong.Game.Tests.Ads;

/// <summary>Notifications while the window is minimised: the big-picture one and the repeating one, withdrawn on restoring.</summary>
public sealed class NotificationTests
{
    [Theory]
    [InlineData(true, new[] { "single", "repeat" })]
    [InlineData(false, new[] { "repeat" })]
    public void Minimised_they_come_after_1_and_2_min_and_restoring_withdraws_them(bool usableFolder, string[] kinds)
    {
        string dir = Path.Combine(Path.GetTempPath(), "furlong-notify-" + Guid.NewGuid().ToString("N"));
        // A plain file at this path keeps a folder from being created there, so no picture can be
        // stored and just the repeating kind is expected.
        if (!usableFolder) File.WriteAllText(dir, "not a folder");
        try
        {
            using var run = new AdsRun(folder: DataFolder.Resolve(dir));
            run.Save.Services.NotificationPermission = 1;
            run.Save.Settings.Language = 2;
            run.Runtime.NotifyApplicationPause(true);
            run.RunSeconds(59f);
            Assert.Empty(run.Notifications.Sent);
            // 59 + 62 = 121 s, just past the 2 min mark.
            run.RunSeconds(62f);

            var texts = GameRuntime.Content.Translations;
            Assert.Equal(kinds.Select(k => texts.Text($"ads.notify.{k}.title.0", 2)), run.Notifications.Sent.Select(n => n.Title));
            string? picture = run.Notifications.Sent.FirstOrDefault(n => n.ImagePath != null).ImagePath;
            Assert.Equal(usableFolder ? Path.Combine(dir, "image.png") : null, picture);
            if (picture != null) Assert.True(new FileInfo(picture).Length > 1000);

            run.Runtime.NotifyApplicationPause(false);
            Assert.Equal(1, run.Notifications.Withdrawals);
            // 130 s outlasts both delays, so a timer that survived the restore would raise the
            // count.
            run.RunSeconds(130f);
            Assert.Equal(kinds.Length, run.Notifications.Sent.Count);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
            else File.Delete(dir);
        }
    }
}
