namespace Tumbletrail.Game.Localization;

/// <summary>Reverses a row of labels that are read as one phrase while the player's language runs from right to left.</summary>
public sealed class ReadingOrder : Component
{
    bool reversed;

    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate()
    {
        if (reversed == Languages.RunsRightToLeft)
            return;
        reversed = !reversed;
        foreach (var part in Node.Children.OfType<Box>())
            part.AnchoredPosition *= new Vector2(-1, 1);
    }
}
