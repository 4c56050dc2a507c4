/*
 * Random draws; Pick needs a list with at least one item.
 */
namespace Tumbletrail.Playtest.Monkey;

static class Chance
{
    public static bool OneIn(this Random chance, int cases) => chance.Next(cases) == 0;

    public static T Pick<T>(this Random chance, IReadOnlyList<T> items) => items[chance.Next(items.Count)];
}
