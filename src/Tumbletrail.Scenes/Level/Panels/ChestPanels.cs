/*
 * Builds two modals, one to choose a chest and one to show what was in it, and hands their parts
 * to the screen and the translation. The two are tied together by a single picture of an open
 * chest: it stands in the second modal, but the chests of the first change its sprite when
 * clicked. The rewards and captions are all made at once and hidden, leaving it to the screen to
 * show those that apply.
 */
using Tumbletrail.Game.Dialogue;
using Tumbletrail.Game.Localization;
using Tumbletrail.Game.Screens.Level;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.Level.Panels;

/// <summary>The three chests to choose from, and the one that was opened.</summary>
static class ChestPanels
{
    public static (Group Choice, Group Opened) Build(GameUIManager screen, LevelTranslation texts)
    {
        // Starts with the art of chest 0 and gets that of the clicked chest later. Both panels
        // must receive this same object, or the click would change a picture that nobody sees.
        var openChest = Ui.Picture(OpenArt(0), 600);
        return (Choice(screen, texts, openChest), Opened(screen, texts, openChest));
    }

    static Group Choice(GameUIManager screen, LevelTranslation texts, Picture openChest)
    {
        screen.closeBtn = Ui.IconButton(Icon.Close, screen.OnChestsClose, Paint.Red, 140).ClosingOnEscape().Node;
        // Made before the modal because the next lines need its node: the screen keeps it, and the
        // ad's callbacks show it just while a video loads.
        texts.adInfo = Ui.Heading(Theme.RowWidth, 60, 42).Colored(Theme.Gold).Hidden();
        screen.chestChooseLoadingAd = texts.adInfo.Node;
        screen.rewardedAd.onBeforeLoaded.Add(() => texts.adInfo.Node.Active = true);
        screen.rewardedAd.onAfterLoaded.Add(() => texts.adInfo.Node.Active = false);
        return screen.ChestChoosePanel = Ui.Modal(
            "ChestChoice",
            Motion.Rays(1400).At(0, 200),
            Ui.Board(Theme.PanelWidth, 260).At(0, 590)
                .Holding(texts.foundATreasureChest = Ui.Heading(820, 180).Colored(Theme.Gold)),
            Chest(screen, 0, openChest).At(-335, 150),
            Chest(screen, 1, openChest).At(0, 220),
            Chest(screen, 2, openChest).At(335, 150),
            (screen.chestChooseTapInfo = texts.taponinfo = Hint()).Breathing(),
            screen.chestChooseAdInfo = texts.watchadinfo = Hint(),
            texts.adInfo.At(0, -250),
            Ui.Narrators(new ChestDialog()).At(0, -430),
            screen.closeBtn.At(0, -710));
    }

    static Group Opened(GameUIManager screen, LevelTranslation texts, Picture openChest)
    {
        // The three reward pictures share one place, as do the two markers, so they would cover
        // each other if more than one of a kind were shown.
        var reward = Ui.Box("Reward", 360, 360).At(0, 520).Breathing(1.08f).Holding(
            screen.laserRewardImage = Reward(0),
            screen.stopTimeRewardImage = Reward(1),
            screen.rainbowRewardImage = Reward(2),
            screen.arrowUp = Marker("ui/arrow-up"),
            screen.bubblePlus = Marker("ui/plus"));
        // Each caption is kept twice: the node goes to the screen, which can switch it, and the
        // label goes to the translation, which can fill it.
        var captions = Ui.Parchment(Theme.PanelWidth, 350).At(0, -390).Holding(
            screen.upgradelasertext = Caption(out texts.upgradeLaser),
            screen.upgradetimestoptext = Caption(out texts.upgradeTimeStop),
            screen.addlasertext = Caption(out texts.addLaser),
            screen.addtimestoptext = Caption(out texts.addTimeStop),
            screen.addrainbowtext = Caption(out texts.addRainbow));
        return screen.ChestOpenPanel = Ui.Modal(
            "ChestOpen",
            Motion.Rays(1300).At(0, 520),
            openChest.At(0, 70),
            reward,
            captions,
            Ui.Button(texts.claim = Ui.Heading(), screen.OnChestClaim, icon: Icon.Check, height: 150).Named("Claim").At(0, -690));
    }

    /// <summary>Each rocks at a pace of its own.</summary>
    static Button Chest(GameUIManager screen, int number, Picture openChest) =>
        Ui.Picture($"items/chest-{number}", 330).Rocking(5, 2.6f + 0.5f * number)
            .Clicking(() =>
            {
                // The picture is changed before the screen hears of the choice, so the opened
                // panel cannot appear with another chest's art.
                openChest.Sprite = Sprite.Named(OpenArt(number));
                screen.OnChestChoosen();
            }).Named($"Chest{number + 1}");

    static string OpenArt(int number) => $"items/chest-open-{number}";

    static Label Hint() => Ui.Heading(900, 150, 54).At(0, -130);

    /// <summary>
    /// Slots follow the order of RefillCard.Art, as in the HUD and the bag: 0 is the laser, 1 the
    /// time stop and 2 the rainbow.
    /// </summary>
    static Picture Reward(int slot) => Ui.Picture(RefillCard.Art[slot], 360).Hidden();

    static Node Marker(string art) => Ui.Picture(art, 160).At(170, -100).Hidden().Node;

    /// <summary>
    /// The out label is the text itself, and the returned node is what gets shown or hidden.
    /// </summary>
    static Node Caption(out Label label) => (label = Ui.Body(Theme.RowWidth, 200, 56).Titled()).Hidden().Node;
}
