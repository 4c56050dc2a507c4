// Plays the game without a window. Each verb takes the rest of the command line and returns the exit code.
var verbs = new SortedDictionary<string, Func<string[], int>>
{
};

if (args.Length > 0 && verbs.TryGetValue(args[0], out var verb))
    return verb(args[1..]);
Console.Error.WriteLine($"Usage: Tumbletrail.Playtest <{string.Join('|', verbs.Keys)}> [options]");
return 2;
