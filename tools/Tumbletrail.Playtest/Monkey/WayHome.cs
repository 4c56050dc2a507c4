using Tumbletrail.Game.Gameplay;

namespace Tumbletrail.Playtest.Monkey;

/// <summary>Proves that the game is not stuck: from wherever it is, ordinary clicks carry on and then lead to the menu.</summary>
static class WayHome
{
    /// <summary>Enough for a padlock, a story and an ad break in a row.</summary>
    const float Patience = 180;

    /// <summary>Each closes something that lies over the menu, the map or a level.</summary>
    static readonly string[] Dismissals =
    [
        "ConsentDeny", "AdBreakClose", "ReviewLater", "AchievementsClose", "LeaderboardsClose",
        "StoryNext", "StorySkip", "TheEnd", "Understood", "No", "Decline", "Continue", "Back",
    ];

    /// <summary>The very first chest has no close button.</summary>
    static readonly string[] Exits = ["Menu", "Claim", "Close", "Chest1", "Home"];

    static readonly Vector2[] Field = [new(540, 400), new(200, 1400), new(900, 900)];

    /// <summary>Times out if there is no way. False if the game has quit.</summary>
    public static bool Walk(HeadlessGame game, Random chance)
    {
        if (Stage.SceneName == "Training2" && chance.OneIn(2))
            Persist(Train, () => Stage.SceneName != "Training2", "the lesson ends");
        if (Stage.SceneName != "Training2" && Stage.Find<PlayerController>() is { } shooter)
            CarryOn(shooter);
        // The menu may first have to wait for the record to come from the cloud.
        Persist(Leave, () => Routes.OnMenu, "the menu", Patience + Stall.RecordPatience);
        return !Interrupted();

        bool Interrupted() => game.Runtime.QuitRequested;

        void Persist(Action move, Func<bool> until, string goal, float patience = Patience) =>
            game.Persist(move, () => Interrupted() || until(), goal, patience);

        void Train()
        {
            if (game.TryClick(Dismissals) is null)
                game.Train();
        }

        void CarryOn(PlayerController shooter)
        {
            var fired = false;
            Persist(Shoot, () => fired || !shooter.Exists || HeadlessGame.FirstReachable("Replay", "Chest1", "Claim") is not null,
                "a shot is fired, or the level ends");

            void Shoot()
            {
                if (game.TryClick(Dismissals) is not null || !shooter.IsReady)
                    return;
                game.Click(chance.Pick(Field));
                fired = !shooter.IsReady;
            }
        }

        void Leave()
        {
            if ((game.TryClick(Exits) ?? game.TryClick(Dismissals)) is null && Stage.SceneName != "Start")
                game.TryClick("Settings");
        }
    }
}
