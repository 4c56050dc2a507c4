/*
 * Runs the start menu: it swaps the start and settings panels, toggles the sound and builds pages
 * of level buttons. OnCreate looks up the elements by name and binds their clicks, filling the
 * fields that the handlers rely on. The page, level count, progress and mute state live in the
 * static Meta, so they outlast this component. Play and both arrows end in BuildLevelSelection,
 * which replaces the whole page of buttons.
 */
using Tumbletrail.Engine.Documents;
using Tumbletrail.Game.Save;

namespace Tumbletrail.Game.Screens.Dormant;

/// <summary>The prototype of a start menu with a paged grid of levels. It works the document on its node.</summary>
public sealed class MenuController : Component
{
    public const string ActiveLevelClass = "lvlBtnActive";
    /// <summary>
    /// This class also works as the lock: LevelButtonOnClick ignores a button that has it.
    /// </summary>
    public const string InactiveLevelClass = "lvlBtnInactive";

    const int Columns = 3;

    public required Sprite _mutedSprite, _unmutedSprite;
    public required Sprite _backgroundStart, _backgroundSettings;

    Document _doc = null!;
    ButtonElement _playBtn = null!, _settingsBtn = null!, _exitBtn = null!, _volumeBtn = null!, _settingsBackBtn = null!;
    VisualElement _startMenuWrapper = null!, _settingsWrapper = null!, _levelSelection = null!, _bgImage = null!;
    VisualElement _levelBtnWrapper = null!, _levelBtnContainer = null!;
    ButtonElement _lvlNavLeft = null!, _lvlNavRight = null!, _lvlNavClose = null!;

    /// <summary>Never shown; it only tells how large a level's button is.</summary>
    ButtonElement _levelBtn = null!;

    protected override void OnCreate()
    {
        SaveManager.Load();
        Log.Info("awaked");
        _doc = Node.Get<Document>();
        var root = _doc.Root;

        _startMenuWrapper = root.Get("MenuItems");
        _settingsWrapper = root.Get("MenuSettings");
        _levelSelection = root.Get("LevelSelection");
        _bgImage = root.Get("BGImage");
        _levelBtnWrapper = root.Get("LevelBtnWrapper");
        _levelBtnContainer = root.Get("LevelBtnContainer");
        _levelBtn = root.Get<ButtonElement>("LevelBtn");

        _playBtn = root.Bind("start", PlayButtonOnClick);
        _settingsBtn = root.Bind("settings", SettingsButtonOnClick);
        _exitBtn = root.Bind("exit", ExitButtonOnClick);
        _volumeBtn = root.Bind("volume", VolumeButtonOnClick);
        _settingsBackBtn = root.Bind("settingsback", SettingsBackOnClick);
        _lvlNavLeft = root.Bind("LvlNavLeft", LevelNavigationLeft);
        _lvlNavRight = root.Bind("LvlNavRight", LevelNavigationRight);
        _lvlNavClose = root.Bind("LvlNavClose", LevelNavigationClose);
        root.LayoutChanged += GeometryChangedCallback;

        // Comes after the binding because it paints _volumeBtn, which is null until then.
        VolumeButtonLoadState();
    }

    /// <summary>Nothing to do yet: the grid is measured afresh each time it is built.</summary>
    static void GeometryChangedCallback() { }

    static void ExitButtonOnClick() => Application.Quit();

    static void LevelButtonOnClick(ButtonElement button)
    {
        if (!button.HasClass(InactiveLevelClass))
            Log.Info($"level button {button.Text}");
    }

    static void SetVisible(VisualElement element, bool visible) =>
        element.Style.Visibility = visible ? Visibility.Visible : Visibility.Hidden;

    void PlayButtonOnClick()
    {
        // The grid is built before its panel is shown, so it appears already filled. Closing
        // leaves the page number alone, so the player returns to the page they left.
        BuildLevelSelection(Meta.CurrentLevelPage);
        SetVisible(_levelSelection, true);
    }

    void SettingsButtonOnClick() => Swap(_startMenuWrapper, _settingsWrapper, _backgroundSettings);

    void SettingsBackOnClick() => Swap(_settingsWrapper, _startMenuWrapper, _backgroundStart);

    void Swap(VisualElement leaving, VisualElement coming, Sprite background)
    {
        leaving.Style.Display = Display.None;
        coming.Style.Display = Display.Flex;
        _bgImage.Style.Background = background;
    }

    void VolumeButtonOnClick()
    {
        // The flip comes first, since VolumeButtonLoadState takes both the picture and the volume
        // from Meta.Muted.
        Meta.Muted = !Meta.Muted;
        VolumeButtonLoadState();
        SaveManager.Save();
    }

    void VolumeButtonLoadState()
    {
        _volumeBtn.Style.Background = Meta.Muted ? _mutedSprite : _unmutedSprite;
        AudioListener.Volume = Meta.Muted ? 0 : 1;
    }

    /// <summary>
    /// The new page number is stored before the build reads it. It is not clamped here;
    /// BuildLevelSelection hides the arrow at either end instead.
    /// </summary>
    void LevelNavigationLeft() => BuildLevelSelection(--Meta.CurrentLevelPage);

    void LevelNavigationRight() => BuildLevelSelection(++Meta.CurrentLevelPage);

    /// <summary>The arrows have a visibility of their own, so they do not vanish with their panel.</summary>
    void LevelNavigationClose()
    {
        SetVisible(_levelSelection, false);
        SetVisible(_lvlNavRight, false);
        SetVisible(_lvlNavLeft, false);
    }

    void BuildLevelSelection(int page)
    {
        var rowHeight = _levelBtn.Resolved.Height + 2 * _levelBtn.Resolved.Margin;
        // Only whole rows count, and at least one, so a wrapper lower than a row still gets three
        // buttons. With room for 4.6 rows, perPage is 4 * 3 = 12.
        var perPage = Math.Max(1, (int)(_levelBtnWrapper.Resolved.Height / rowHeight)) * Columns;
        // Levels count from 1 but pages from 0. With 27 levels and 12 to a page, page 2 runs from
        // 25 to 27 and the right arrow is hidden.
        var lastLevel = Math.Min(perPage * (page + 1), Meta.LevelCount);
        SetVisible(_lvlNavLeft, page > 0);
        SetVisible(_lvlNavRight, lastLevel < Meta.LevelCount);

        _levelBtnContainer.Clear();
        for (var level = perPage * page + 1; level <= lastLevel; level++)
        {
            // The level after the last finished one is open too: with LevelFinished at 3, level 4
            // is active and level 5 is not.
            var look = level > Meta.LevelFinished + 1 ? InactiveLevelClass : ActiveLevelClass;
            var button = new ButtonElement($"Level{level}", look) { Text = $"{level}" };
            button.Clicked += LevelButtonOnClick;
            _levelBtnContainer.Add(button);
        }
    }
}
