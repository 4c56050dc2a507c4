using Tumbletrail.Game.Save;
using Tumbletrail.Game.Services.Play;
using Tumbletrail.Game.Services.Play.Editor;
using Tumbletrail.Scenes;

namespace Tumbletrail.Tests.Services.Play;

public sealed class EditorServicesTests() : ServiceTest(new())
{
    [Fact]
    public void The_stand_ins_serve_the_hub_within_a_frame_and_never_reach_the_games_service()
    {
        using var game = Start(scene => scene.AddSocialManager().Node.With(new InEditorLeaderboard()));
        var hub = Stage.Get<SocialManager>();
        hub.authenticator = new InEditorAuthenticate();
        hub.achievements = new InEditorArchievements();
        hub.socialPlatform = new InEditorSocialPlatform();

        hub.ReportAchievement(GameServiceIds.achievement_into_the_void, 100);
        hub.OpenAchievements();
        Routine[] requests =
        [
            Launch(hub.authenticator.Authenticate()),
            Launch(hub.ResetAchievements()),
            Launch(hub.socialPlatform.OpenSocial(TaskScheduler.Default)),
        ];
        // Checked before any step: launching alone must already sign in and log the message, and
        // the two later launches must log nothing after it.
        Assert.Equal((true, "AUTHENTICATING IN EDITOR"), (hub.authenticator.authenticated, game.Messages[^1]));
        game.Step();
        Assert.DoesNotContain(requests, request => request.IsRunning);

        game.Step(5);
        Assert.False(IsShowing("Achievements") || File.Exists(Path.Combine(Computer.DataDirectory, "services", "games.json")));
    }

    [Fact]
    public void The_stand_in_store_answers_every_request_as_failed()
    {
        using var game = Start();
        var store = new InEditorCloudSave();
        var answers = new List<bool>();
        Launch(store.Save("{}", null, answers.Add));
        Launch(store.Load(null, answers.Add));
        Launch(store.Delete(null, answers.Add));
        game.Step(2);
        // The length of the list matters as well: each request must answer exactly once, or its
        // caller would hang or act twice.
        Assert.Equal([false, false, false], answers);
    }
}
