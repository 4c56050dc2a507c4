namespace Tumbletrail.Game.Services.Ads;

/// <summary>A consent gatherer that can show the client's errors to the player.</summary>
public abstract class ConsentGathererWithPopup : ConsentGatherer
{
    public Node? _errorPopup;
    public Label? _errorText;

    protected virtual bool OpensPopup => true;

    public void UpdateErrorPopup(string? message)
    {
        if (string.IsNullOrEmpty(message))
            return;
        _errorText?.Text = message;
        if (OpensPopup)
            _errorPopup?.Active = true;
    }

    protected override void OnFirstFrame() => _errorPopup?.Active = false;

    /// <summary>An outcome reaches the caller first and the popup second.</summary>
    protected Action<string?> ThenPopup(Action<string?>? onComplete) => onComplete + UpdateErrorPopup;
}
