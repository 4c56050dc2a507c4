/*
 * Lays out the consent question as one panel whose two buttons pass true or false to the callback
 * from ServiceScreens, which also closes the sheet.
 */
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.Services;

static class ConsentScreen
{
    /// <summary>
    /// Escape counts as a refusal, because ClosingOnEscape sits on the deny button.
    /// </summary>
    public static Box Build(Action<bool> answer) => Ui.Panel(
        Ui.Heading().Worded("consentTitle"),
        Ui.Row(0,
            Ui.Picture("characters/fox-rest", 250).At(0, -14),
            Ui.Campfire(150).At(0, -50),
            Ui.Picture("characters/bear-rest", 280)),
        Ui.Body(height: 260).Worded("consentBody"),
        Ui.Inset(Theme.RowWidth, 180).Holding(Ui.Body(Theme.RowWidth - 60, 150, Theme.ButtonTextSize).Worded("consentQuestion")),
        ServiceWords.Answer("consentAllow", () => answer(true), Paint.Green, Icon.Check).Named("ConsentAllow"),
        ServiceWords.Answer("consentDeny", () => answer(false), Paint.Wood, Icon.Close).ClosingOnEscape().Named("ConsentDeny"));
}
