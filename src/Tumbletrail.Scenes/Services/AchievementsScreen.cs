/*
 * Builds the achievements panel from the set of earned ids: a heading, a tally, a scrolling list
 * of cards and a close button. Card compares nothing itself; Build looks each achievement up by id
 * and tells it whether that one is earned. Names serve as keys for both the art and the words.
 */
using Tumbletrail.Game.Services.Play;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.Services;

/// <summary>Every achievement in a list that scrolls, the earned ones in full colour.</summary>
static class AchievementsScreen
{
    const float CardHeight = 190;
    const float CardGap = 12;
    const float TextWidth = 560;
    /// <summary>
    /// The picture starts at 22 and is 156 wide, so it ends at 178 and leaves 18 clear before the
    /// text.
    /// </summary>
    const float TextFrom = 196;

    // Part of a card shows at the bottom, which tells the player that there are more.
    const float ListHeight = 5.41f * (CardHeight + CardGap);

    static Color Unlit => Color.Hex(0x6b5a4c, 0.75f);
    static Color Leaf => Color.Hex(0x2f7d21);

    public static Box Build(IReadOnlySet<string> earnedIds, Action close)
    {
        // A card with its gap takes 202, so the list is about 1093 high: five cards and some 83 of
        // the sixth.
        var list = ScrollStack.Create("AchievementList").Sized(Theme.RowWidth, ListHeight);
        list.Spacing = CardGap;
        list.Content.Holding(Achievement.All.Select(achievement => Card(achievement.Name, earnedIds.Contains(achievement.Id))));
        // Counts the listed achievements that are earned, not the ids in the set, so an id that is
        // not in the list cannot push the tally past the total.
        var tally = $"{Achievement.All.Count(achievement => earnedIds.Contains(achievement.Id))} / {Achievement.All.Count}";
        return Ui.Panel(
            Ui.Heading().Worded("achievementsTitle"),
            Ui.Plaque(300, 96).Holding(
                Ui.Picture(Icon.Medal, 64).Docked(Anchor.Left).At(28, 0),
                Ui.Heading(180, 70, Theme.BodySize).Saying(tally).Named("Tally").At(34, 0)),
            list,
            ServiceWords.Answer("close", close, Paint.Orange, Icon.Close).ClosingOnEscape().Named("AchievementsClose"));
    }

    /// <summary>
    /// The name's first 12 characters are cut off without a check to find the picture:
    /// "achievement_x" leads to achievements/x. A shorter name throws.
    /// </summary>
    static Picture Card(string name, bool earned) => Ui.Inset(Theme.RowWidth, CardHeight).Named(name).Holding(
        Ui.Picture($"achievements/{name["achievement_".Length..]}", 156).Colored(earned ? Color.White : Unlit)
            .Docked(Anchor.Left).At(22, 0)
            .Holding((earned ? Tick() : Ui.Picture("ui/padlock", 50).Box).Anchored(Anchor.BottomRight).At(-20, 26)),
        Line($"{name}_name", 56, 44, 52),
        Line($"{name}_condition", 70, 34, -8).Colored(Theme.SoftInk),
        Line(earned ? "achievementEarned" : "achievementLocked", 40, 30, -60).Colored(earned ? Leaf : Unlit));

    static Box Tick() => Ui.Picture("ui/round-green", 60).Holding(Ui.Picture(Icon.Check, 36).At(0, 3)).Named("Earned").Box;

    static Label Line(string id, float height, float size, float y) =>
        Ui.Body(TextWidth, height, size).Worded(id).Aligned(TextAlign.Start).Docked(Anchor.Left).At(TextFrom, y);
}
