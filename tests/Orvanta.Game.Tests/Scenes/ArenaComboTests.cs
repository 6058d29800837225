
/*
 * Plays four attack presses for hero roles 0, 1 and 2 and expects Attack1 to Attack4 in order,
 * each entered once.
 */
namespace Orvanta.Game.Tests.Scenes;

public class ArenaComboTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Four_presses_in_rhythm_play_the_basic_attack_and_its_three_follow_ups(int role)
    {
        using var t = new TestEngine();
        var hero = ArenaRun.Start(t, role);

        Assert.Equal(["Attack1", "Attack2", "Attack3", "Attack4"], ArenaRun.FourPressesInRhythm(t, hero));
    }
}
