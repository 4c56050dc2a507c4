/*
 * Builds the scores panel: Build fetches each world's scores under the id that LeaderboardManager
 * gives it, Card shows the first of them or a notice when there are none, and Place draws a single
 * row. Nothing is sorted here, so the lists must arrive with the best score first.
 */
using Tumbletrail.Game;
using Tumbletrail.Game.Services.Play;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.Services;

/// <summary>A card for each world's competition, with the best scores under one another.</summary>
static class LeaderboardsScreen
{
    const float CardHeight = 270;
    const float PlacesWidth = 490;
    const float PlacesAt = 120;

    /// <summary>
    /// The length also limits the rows, since Card takes only as many scores as there are colors. A
    /// fourth color would add a fourth row, for which CardHeight needs room.
    /// </summary>
    static readonly Color[] Medals = [Theme.Gold, Color.Hex(0xdfe6ee), Color.Hex(0xe59a5c)];

    public static Box Build(Func<string, IReadOnlyList<long>> scoresOf, Action close) => Ui.Panel(
        Ui.Heading().Worded("leaderboardsTitle"),
        Ui.Body(height: 64, size: 42).Colored(Theme.SoftInk).Worded("leaderboardInfo"),
        Ui.Column(14, World.All.Select(world => Card(world, scoresOf(LeaderboardManager.IdOf(world))))),
        ServiceWords.Answer("close", close, Paint.Orange, Icon.Close).ClosingOnEscape().Named("LeaderboardsClose"));

    static Picture Card(World world, IReadOnlyList<long> scores) => Ui.Inset(Theme.RowWidth, CardHeight).Holding(
        Ui.Picture($"worlds/{world.Id}/emblem", 170).Anchored(Anchor.Left).At(130, 28),
        Ui.Body(220, 56, 42).Worded($"world{world.Key}").Anchored(Anchor.Left).At(130, -88),
        scores.Count == 0
            ? Ui.Body(PlacesWidth, 120, 42).Colored(Theme.SoftInk).Worded("leaderboardEmpty").At(PlacesAt, 0)
            : Ui.Column(6, scores.Take(Medals.Length).Select(Place)).At(PlacesAt, 0)).Named($"{world.Key}Scores");

    /// <summary>
    /// The index counts from 0, so index 0 reads "1" and gets the taller plaque and larger digits.
    /// It must stay below Medals.Length.
    /// </summary>
    static Picture Place(long score, int index) => Ui.Plaque(PlacesWidth, index == 0 ? 88 : 70).Holding(
        Ui.Heading(60, 64, Theme.BodySize).Colored(Medals[index]).Saying($"{index + 1}").Docked(Anchor.Left).At(22, 0),
        Ui.Heading(130, 56, 36).Worded("playerName").Docked(Anchor.Left).At(84, 0),
        Ui.Heading(230, 64, index == 0 ? 54 : 42).Colored(Medals[index]).Saying($"{score}").Aligned(TextAlign.End)
            .Docked(Anchor.Right).At(-32, 0));
}
