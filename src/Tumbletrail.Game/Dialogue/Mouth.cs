namespace Tumbletrail.Game.Dialogue;

/// <summary>The names of the group, and of the looks in it, that every narrator's face has.</summary>
public static class Mouth
{
    public const string Group = "mouth";

    public const string Talking = "talking";
    public const string Happy = "happy";
    public const string Normal = "normal";
    public const string Sad = "sad";
}
