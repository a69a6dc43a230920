/*
 * Runs the splash scene with a stub analytics service to check how its availability answer travels
 * between threads. The stub stores the callback it is given, and the test calls that callback from
 * a second thread. The result must reach the prefs when the game runs its next frame, not before.
 */
using Furlong.Engine.Platform;
using Furlong.Game.Common;
using Furlong.Game.Content;
using Furlong.Game.Progress;
using Furlong.Game.Scenes.Ads;

namespace Furlong.Game.Tests.Ads;

public class AnalyticsStartupTests
{
    /// <summary>Keeps the check's answer for the test to give, from a thread of its own.</summary>
    private sealed class LateAnswer : IAnalytics
    {
        /// <summary>
        /// Null until the service is asked, which the test uses as the sign that the splash has got
        /// that far.
        /// </summary>
        public Action<bool>? Answer;
        public int Checks;

        public void LogEvent(string name, params AnalyticsParameter[] parameters) { }

        public void CheckAvailable(Action<bool> answer)
        {
            Checks++;
            Answer = answer;
        }
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void The_splash_asks_once_and_an_answer_from_another_thread_is_written_on_the_game_thread(bool available, int written)
    {
        using var game = new GameRuntime();
        var analytics = new LateAnswer();
        game.Runtime.Services.Set<IAnalytics>(analytics);
        game.Runtime.Device.NetworkReachable = false; // no consent dialogue: the splash goes on after 1 s
        AdsBootstrap.Install(game.Runtime, GameRuntime.Content, AdTable.Load());
        game.Runtime.Scenes.ActivateNow(SceneNames.Splash);
        for (int frame = 0; frame < 600 && analytics.Answer == null; frame++) game.Host.RunFrames(1);
        Assert.NotNull(analytics.Answer);

        var other = new Thread(() => analytics.Answer(available));
        other.Start();
        // Joining ensures the answer has been given before the next check, so a missing key means
        // it is waiting for a frame.
        other.Join();
        Assert.False(game.Prefs.HasKey(ProgressKeys.AnalyticsUnavailable));

        game.Host.RunFrames(1);
        // The default of -1 tells a key that was never written from a stored 0.
        Assert.Equal(written, game.Prefs.GetInt(ProgressKeys.AnalyticsUnavailable, -1));
        game.Host.RunFrames(600);
        Assert.Equal(1, analytics.Checks);
    }
}
