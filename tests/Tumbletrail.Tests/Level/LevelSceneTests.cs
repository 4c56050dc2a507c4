/*
 * Opens the levels of every world in one running game, feeds faulty texts to LevelFile.Parse, and
 * compares one level's props under two seeds. The first test carries its game from scene to scene,
 * so it also shows that the record and the manager follow each change. The props test starts a new
 * game per seed and brings back only names and positions.
 */
using Tumbletrail.Game;
using Tumbletrail.Game.Gameplay;
using Tumbletrail.Game.Save;
using Tumbletrail.Scenes;
using Tumbletrail.Scenes.Level;

namespace Tumbletrail.Tests.Level;

public class LevelSceneTests
{
    /// <summary>
    /// Complete in itself, so that a text it is put into fails for its own fault and not for the
    /// lane's.
    /// </summary>
    const string Lane = """{ "markers": [[-6, 0], [3, 0]], "numberOfBalls": 9, "moveSpeed": 1, "colours": 3 }""";

    [Fact]
    public void Every_level_opens_as_the_map_would_open_it()
    {
        using var game = new TestGame();
        foreach (var world in World.All)
        {
            for (var level = 1; level <= World.LevelCount; level++)
                Check(world.SceneOf(level), world, level);
            // Opened straight after the world's last numbered level, with that level's number
            // still expected as the last one played.
            Check(world.CompetitionScene, world, World.LevelCount);
        }

        void Check(string scene, World world, int lastLevel)
        {
            game.Open(scene);
            var manager = BallChainManager.instance;
            Assert.Equal((scene, world.Index, lastLevel),
                (Stage.SceneName, SaveManager.Record.currentLevel, SaveManager.Record.lastLevelPlayed));
            Assert.Equal(($"{world.Id}LevelMusic", scene == world.CompetitionScene),
                (manager.bgMusic, manager.isLeaderboardLevel));
            // The ball in the shooter has to be of a type that the chain contains.
            Assert.True(manager.BallTypeInChain(BallType.Of(Stage.Get<PlayerController>().ball!)));
            Assert.Equal(scene, GameScenes.All[GameScenes.IndexOf(scene)].Name);
        }
    }

    [Theory]
    [InlineData("""{ "shooter": [0, 0], "lanes": [LANE""", "lanes")]
    [InlineData("""{ "lanes": [LANE] }""", "shooter")]
    [InlineData("""{ "shooter": [0], "lanes": [LANE] }""", "a point is [x, y]")]
    [InlineData("""{ "shooter": [0, 0], "lanes": [] }""", "no lanes")]
    [InlineData("""{ "shooter": [0, 0], "lanes": [LANE], "light": "noon" }""", "light")]
    [InlineData("""{ "shooter": [0, 0], "lanes": [LANE], "grond": 2 }""", "grond")]
    [InlineData("""{ "shooter": [0, 0], "lanes": [LANE], "teleports": [[1, 1]] }""", "first teleport point")]
    [InlineData("""{ "shooter": [0, 0], "lanes": [LANE, { "markers": [], "numberOfBalls": 9, "moveSpeed": 1, "colours": 3 }] }""",
        "lane 2 needs")]
    public void A_broken_file_is_named_with_its_fault(string text, string fault)
    {
        // Replace heeds case, so LANE is filled in while the key "lanes" stays as it is.
        var error = Assert.Throws<InvalidDataException>(() => LevelFile.Parse(text.Replace("LANE", Lane), "jungle/07.json"));

        Assert.Contains("jungle/07.json", error.Message);
        Assert.Contains(fault, error.Message);
    }

    [Fact]
    public void A_level_has_the_same_props_in_every_run_and_none_stands_in_the_play()
    {
        // Only the seed differs, so equal lists mean that neither the places nor the order of the
        // props hang on it.
        Assert.Equal(Props(seed: 1), Props(seed: 2));

        static List<(string, Vector3)> Props(int seed)
        {
            using var game = TestGame.In("Level122", seed: seed);
            // Has to be the level opened above, or the props would be measured against another
            // level's play.
            var layout = LevelFile.Load(World.Canyon, 22);
            var props = Stage.FindAll<SpriteDisplay>().Where(display => display.Order == Depth.Props).ToList();
            Vector2[] play =
                [.. layout.Lanes.SelectMany(lane => lane.Markers), .. layout.Teleports, .. layout.Obstacles.Select(it => it.At)];

            // Without enough props the check below would pass on an empty list.
            Assert.True(props.Count > 30);
            // Half the prop's width and a margin of 0.25 must stay free: a prop 1 wide has to be
            // more than 0.75 from each point.
            Assert.All(props, prop =>
                Assert.True(play.Min(point => Vector2.Distance(point, prop.Node.Position.XY())) > prop.Size.X / 2 + 0.25f));
            return [.. props.Select(prop => (prop.Node.Name, prop.Node.Position))];
        }
    }
}
