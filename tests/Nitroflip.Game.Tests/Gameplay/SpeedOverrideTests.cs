namespace Nitroflip.Game.Tests.Gameplay;

/// <summary>Levels 11, 14 and 15 of either chapter are ridden on a faster drive than the bike's own.</summary>
public class SpeedOverrideTests
{
    [Theory]
    [InlineData(0, 10, 60f)]
    [InlineData(0, 11, 92f)]
    [InlineData(0, 14, 90f)]
    [InlineData(1, 15, 90f)]
    [InlineData(1, 16, 60f)]
    public void The_player_bike_gets_the_level_s_drive(int chapter, int level, float speed)
    {
        using var run = new LevelRun(level: level, chapter: chapter, levels: () => new FixtureLevels(count: 18));
        run.host.Seconds(0.5);
        Assert.Equal(speed, run.bike.speed);
    }
}
