using Tumbletrail.Engine.Documents;
using Tumbletrail.Game.Gameplay;

namespace Tumbletrail.Game.Screens.Dormant;

/// <summary>The prototype of a level's overlay, with won and lost pop-ups. It works the document on its node.</summary>
/// <remarks>Create it after the <see cref="LevelManager"/>, which drops every handler at its own creation.</remarks>
public sealed class LevelController : Component
{
    /// <summary>The class that keeps a pop-up clear; taking it off fades the pop-up in.</summary>
    public const string POPUP_ANIMATION = "popup_opacity_null";

    Document _doc = null!;
    VisualElement _lose = null!, _win = null!;
    ButtonElement _loseMenu = null!, _loseReplay = null!, _winMenu = null!, _winReplay = null!, _winPlay = null!;
    ButtonElement _topBarSettings = null!;

    // The prototype shows no score yet, so these stay as the document has them.
    VisualElement _winStar1 = null!, _winStar2 = null!, _winStar3 = null!;
    VisualElement _topBarStar1 = null!, _topBarStar2 = null!, _topBarStar3 = null!, _topBarAnimal = null!;
    LabelElement _winPoints = null!;

    protected override void OnCreate()
    {
        Log.Info("awaked");
        LevelManager.onGameOver += ShowLose;
        LevelManager.onWin += ShowWin;
        _doc = Node.Get<Document>();
        var root = _doc.Root;

        (_lose, _win) = (root.Get("Lose"), root.Get("Win"));
        (_winStar1, _winStar2, _winStar3) = (root.Get("WinStar1"), root.Get("WinStar2"), root.Get("WinStar3"));
        (_topBarStar1, _topBarStar2, _topBarStar3) = (root.Get("TopBarStar1"), root.Get("TopBarStar2"), root.Get("TopBarStar3"));
        _topBarAnimal = root.Get("TopBarAnimal");
        _winPoints = root.Get<LabelElement>("WinPoints");

        _loseMenu = root.Bind("ButtonLoseMenu", OnMenu);
        _loseReplay = root.Bind("ButtonLoseReplay", OnReplay);
        _winMenu = root.Bind("ButtonWinMenu", OnMenu);
        _winReplay = root.Bind("ButtonWinReplay", OnReplay);
        _winPlay = root.Bind("ButtonWinPlay", OnPlay);
        _topBarSettings = root.Bind("ButtonTopBarSettings", OnTopBarSettings);
    }

    static void Show(VisualElement popUp)
    {
        popUp.Style.Display = Display.Flex;
        popUp.ToggleClass(POPUP_ANIMATION);
    }

    static void OnMenu()
    {
        Log.Info("MENU");
        Stage.Load("Start");
    }

    static void OnReplay()
    {
        Log.Info("REPLAY");
        Stage.Load(Stage.SceneName);
    }

    // The prototype has neither a next level nor settings.
    static void OnPlay() { }

    static void OnTopBarSettings() { }

    void ShowLose() => Show(_lose);

    void ShowWin() => Show(_win);
}
