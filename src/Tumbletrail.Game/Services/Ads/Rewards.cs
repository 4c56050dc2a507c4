namespace Tumbletrail.Game.Services.Ads;

static class Rewards
{
    /// <summary>Raises the entry of that reward index, unless the scene left it empty.</summary>
    public static void Pay(this List<Signal?> rewards, int index)
    {
        if (index >= 0 && index < rewards.Count)
            rewards[index]?.Raise();
        else
            Log.Error($"There is no reward {index}: the scene offers {rewards.Count}.");
    }
}
