using Tumbletrail.Game.Gameplay;
using Tumbletrail.Game.Screens.Start;
using Tumbletrail.Playtest.Levels;
using Tumbletrail.Playtest.Players;

namespace Tumbletrail.Playtest.Monkey;

/// <summary>What the monkey does to a game. Most of it is senseless; the rest gets it to screens that chance would not.</summary>
sealed class Antics
{
    const int Fingers = 3;
    const int LongestPlay = 180;

    /// <summary>These cut something short or throw the save away, so the monkey mostly leaves them alone.</summary>
    static readonly string[] Drastic = ["Quit", "Yes", "Menu", "Home", "BackToMenu", "AdBreakClose", "Replay"];

    static readonly string[] Onward =
    [
        "ConsentAllow", "ReviewLater", "AchievementsClose", "LeaderboardsClose", "StoryNext", "StorySkip", "TheEnd", "Understood",
        "Accept", "Decline", "Chest1", "Chest2", "Chest3", "Claim", "Yes", "No", "Continue", "Back", "Close", "PlayLevel", "Play",
        "CompeteJungle", "CompeteCanyon", "CompeteDesert", "CompeteOcean",
    ];

    readonly HeadlessGame game;
    readonly Random chance;
    readonly List<Func<string>> repertoire;
    int scenesLoaded;

    public Antics(HeadlessGame game, Random chance)
    {
        (this.game, this.chance) = (game, chance);
        Stage.SceneLoaded += () => scenesLoaded++;
        (Func<string> Antic, int Weight)[] weighted =
        [
            (ClickButton, 20), (DoubleClick, 8), (HoldButton, 3), (ClickAnywhere, 14), (Drag, 10),
            (TouchTwice, 6), (KeepPressing, 2), (TurnWheel, 1), (LoseFocus, 2), (LongFrames, 4), (Pause, 6),
            (Draw, 1), (HeadOn, 20), (PlayWell, 3), (LookOn, 1), (AskToDelete, 1),
        ];
        repertoire = [.. weighted.SelectMany(it => Enumerable.Repeat(it.Antic, it.Weight))];
    }

    InputQueue Pointer => game.Runtime.Input;

    static bool BallsRoll => Stage.SceneName != "Training2" && Stage.Find<PlayerController>() is not null
        && !BallChainManager.gamePaused && HeadlessGame.CanClick("Bag");

    /// <summary>Plays an antic, and says what it was.</summary>
    public string PlayOne() => chance.Pick(repertoire)();

    /// <summary>Takes the hand off the mouse and the fingers off the screen.</summary>
    void LetGo()
    {
        for (var finger = 0; finger < Fingers; finger++)
            Pointer.Touch(new(finger, Vector2.Zero, TouchPhase.Cancelled));
        Pointer.ReleaseMouse(-Vector2.One);
        game.Step(Fingers + 2);
    }

    /// <summary>Sometimes a little outside the picture.</summary>
    Vector2 Anywhere() => (new Vector2(chance.NextSingle(), chance.NextSingle()) * 1.1f - new Vector2(0.05f)) * Screen.Size;

    (string Name, Vector2 Place) AnyButton()
    {
        // One that is on its way in or out is as good a target as one that is ready.
        var all = chance.OneIn(4) ? Stage.FindAll<Clickable>() : HeadlessGame.Reachable;
        var buttons = all.Where(it => !Drastic.Contains(it.Node.Name) || chance.OneIn(8)).ToList();
        return buttons.Count > 0 && chance.Pick(buttons) is var button
            ? (button.Node.Name, button.Box.ScreenBounds.Center)
            : ("nothing", Anywhere());
    }

    string ClickButton()
    {
        var (name, place) = AnyButton();
        game.Click(place);
        return $"click {name}";
    }

    string DoubleClick()
    {
        var (name, place) = AnyButton();
        game.Click(place);
        game.Step(chance.Next(2) * chance.Next(20));
        game.Click(place);
        return $"double click {name}";
    }

    string HoldButton()
    {
        var (name, place) = AnyButton();
        game.Press(place);
        game.Step(chance.Next(90));
        game.Release(place);
        return $"hold {name}";
    }

    string ClickAnywhere()
    {
        game.Click(Anywhere());
        return "click anywhere";
    }

    string Drag()
    {
        game.Drag(Anywhere(), Anywhere(), chance.Next(1, 30));
        return "drag";
    }

    /// <summary>Two fingers land and lift in either order, one of them on a button.</summary>
    string TouchTwice()
    {
        var first = chance.Next(Fingers);
        Touch[] touches =
            [new(first, AnyButton().Place, TouchPhase.Began), new((first + 1) % Fingers, Anywhere(), TouchPhase.Began)];
        chance.Shuffle(touches);
        var ending = chance.OneIn(5) ? TouchPhase.Cancelled : TouchPhase.Ended;
        foreach (var phase in new[] { TouchPhase.Began, TouchPhase.Moved, ending })
        {
            foreach (var touch in touches)
            {
                Pointer.Touch(touch with { Phase = phase });
                game.Step(chance.Next(6));
            }
            chance.Shuffle(touches);
        }
        return "two fingers";
    }

    /// <summary>The mouse or a finger stays down through two other antics, so that the two get mixed.</summary>
    string KeepPressing()
    {
        var (name, place) = chance.OneIn(2) ? AnyButton() : ("anywhere", Anywhere());
        if (chance.OneIn(2))
            Pointer.PressMouse(place);
        else
            Pointer.Touch(new(chance.Next(Fingers), place, TouchPhase.Began));
        var meanwhile = $"{ClickButton()} and {(chance.OneIn(2) ? TouchTwice() : Drag())}";
        LetGo();
        return $"press {name} during {meanwhile}";
    }

    string TurnWheel()
    {
        game.Move(Anywhere());
        Pointer.TurnWheel(chance.Next(-30, 30));
        game.Step();
        return "wheel";
    }

    /// <summary>No frames are played meanwhile, and a button that was held down is never heard of again.</summary>
    string LoseFocus()
    {
        if (chance.OneIn(2))
            game.Press(AnyButton().Place);
        var minimised = chance.OneIn(2);
        game.Runtime.NotifyFocus(false);
        if (minimised)
            game.Runtime.NotifyPause(true);
        game.Computer.Time.Advance(chance.Next(240));
        if (minimised)
            game.Runtime.NotifyPause(false);
        game.Runtime.NotifyFocus(true);
        game.Step(frameTime: 0);
        return "lose focus";
    }

    string LongFrames()
    {
        for (var frames = chance.Next(1, 12); frames > 0; frames--)
            game.Step(frameTime: chance.Pick([0, 0.001f, 0.05f, 0.1f, 0.1f, 3]));
        return "long frames";
    }

    string Pause()
    {
        game.Step(chance.Next(90));
        return "pause";
    }

    /// <summary>Mostly at one small size, since every new size has all pictures made again.</summary>
    string Draw()
    {
        var (width, height) = chance.OneIn(12) ? (chance.Next(1, 200), chance.Next(1, 200)) : (54, 96);
        game.Draw(width, height);
        return $"draw {width}x{height}";
    }

    /// <summary>A step towards the next level, or through the lesson.</summary>
    string HeadOn()
    {
        var ways = Onward.ToArray();
        chance.Shuffle(ways);
        var clicked = game.TryClick([.. ways, chance.OneIn(2) ? "Replay" : "Menu"]);
        if (clicked is null && Stage.SceneName == "Training2")
        {
            for (var (end, scene) = (Clock.Time + 2, scenesLoaded); Clock.Time < end && scene == scenesLoaded;)
                game.Train();
        }
        else if (clicked is null && Routes.OnMap && Stage.Find<DashedLineRenderer>() is { currentLevel: var frontier })
        {
            game.Approach(chance.OneIn(3) ? chance.Next(frontier + 1) : frontier);
        }
        game.Step(chance.Next(30));
        return $"head on ({clicked})";
    }

    string AskToDelete()
    {
        if (Stage.SceneName != "Start")
            return Pause();
        foreach (var button in new[] { "Continue", "Home", "Settings", "DeleteData" })
        {
            if (game.TryClick(button) is not null)
                game.Run(button == "Home" ? 2.5f : 0.5f);
        }
        return $"ask to delete ({game.TryClick("Yes")})";
    }

    /// <summary>For a while, or for as long as the level takes.</summary>
    string PlayWell()
    {
        if (!BallsRoll)
            return HeadOn();
        var (play, scene) = (new LevelPlay(game, Player.Named("sharp", chance.Next())), scenesLoaded);
        for (var end = Clock.Time + (chance.OneIn(2) ? chance.Next(20) : LongestPlay); Clock.Time < end;)
        {
            if (play.Result is not null || BallChainManager.gamePaused || scene != scenesLoaded)
                break;
            play.Step();
        }
        game.Release(Input.Pointer);
        return "play well";
    }

    /// <summary>Lets the balls roll to the brink of the skull, where the most can go wrong at once.</summary>
    string LookOn()
    {
        while (BallsRoll && BallChainManager.instance.ballChain.TrueForAll(lane => lane.speedMultiplier == 1))
            game.Step(3, Runtime.LongestFrame);
        return "look on";
    }
}
