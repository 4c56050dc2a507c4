/*
 * Hands the command line to a verb: a known first word picks an entry of the table, a lone worker
 * word calls that verb's Work, and anything else raises the usage error.
 */
using Tumbletrail.Playtest;
using Tumbletrail.Playtest.Bench;
using Tumbletrail.Playtest.Campaign;
using Tumbletrail.Playtest.Icons;
using Tumbletrail.Playtest.Kept;
using Tumbletrail.Playtest.Levels;
using Tumbletrail.Playtest.Monkey;
using Tumbletrail.Playtest.Shots;

// Plays the game without a window. Each verb takes the rest of the command line and returns the exit code.
var verbs = new SortedDictionary<string, Func<string[], int>>
{
    ["bench"] = BenchVerb.Run,
    ["campaign"] = CampaignVerb.Run,
    ["icons"] = IconsVerb.Run,
    ["kept"] = KeptVerb.Run,
    ["levels"] = LevelsVerb.Run,
    ["monkey"] = MonkeyVerb.Run,
    ["shots"] = ShotsVerb.Run,
};

try
{
    return args switch
    {
        [KeptVerb.WorkerVerb] => KeptVerb.Work(),
        [LevelsVerb.WorkerVerb] => LevelsVerb.Work(),
        [MonkeyVerb.WorkerVerb] => MonkeyVerb.Work(),
        [ShotsVerb.WorkerVerb] => ShotsVerb.Work(),
        [var name, .. var options] when verbs.TryGetValue(name, out var verb) => verb(options),
        _ => throw new UsageException($"Usage: Tumbletrail.Playtest <{string.Join('|', verbs.Keys)}> [options]"),
    };
}
catch (UsageException misuse)
{
    // Misuse alone is turned into a message and code 2; another kind of exception goes through
    // unhandled.
    Console.Error.WriteLine(misuse.Message);
    return 2;
}
