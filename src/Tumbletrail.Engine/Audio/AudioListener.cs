namespace Tumbletrail.Engine;

/// <summary>The player's ear: one volume over everything that sounds.</summary>
public static class AudioListener
{
    public static float Volume
    {
        get => Runtime.Current.Mixer.MasterVolume;
        set => Runtime.Current.Mixer.MasterVolume = Math.Clamp(value, 0, 1);
    }
}
