/*
 * Scenarios for the play profile code, run by derived classes that supply the host fixture. They
 * cover the code regenerated for an area, the replies to malformed input, and a stored profile
 * coming back at the next login. Replies are also read with the game's own parsers, so the tests
 * hold both ends to one format.
 */
using Orvanta.Game.Web;

namespace Orvanta.Services.Tests;

public abstract class AreaCodeScenarios(ServiceHostFixture fixture) : ProviderScenarios(fixture)
{
    /// <summary>
    /// In the third row the mode becomes 2, H turns to L for the low area, the control L stays, and
    /// the last H comes from isFair: 1.
    /// </summary>
    [SkippableTheory]
    [InlineData("2LHHL", 1, "2LHH")] // low area: low challenge, the code's control and fairness kept
    [InlineData("2LHHH", 2, "2HHH")]
    [InlineData("1HLL", 1, "2LLH")]  // plain mode carries no fairness: the account's is used
    public async Task The_regenerated_code_follows_the_area(string code, int area, string expected)
    {
        var pat = await Fixture.User("ar-pat", isFair: 1);
        string reply = (await Fixture.Client.As(pat, "/updatearea.php", ("username", pat.Name), ("code", code), ("area", area.ToString()))).Text;
        Assert.Equal(expected, reply);
        Assert.True(PlayProfileCode.TryFromRegenerated(reply, out var profile));
        Assert.Equal(expected, profile.Code2);
    }

    /// <summary>
    /// In turn: too short, a mode of 3, a letter other than L or H, and an area that is not a
    /// number.
    /// </summary>
    [SkippableTheory]
    [InlineData("2LH", "1")]
    [InlineData("3LHHL", "1")]
    [InlineData("2LXHL", "1")]
    [InlineData("2LHHL", "one")]
    public async Task A_bad_code_fails_the_way_the_client_reads_failure(string code, string area)
    {
        var pat = await Fixture.User("ar-pat", isFair: 1);
        string reply = (await Fixture.Client.As(pat, "/updatearea.php", ("username", pat.Name), ("code", code), ("area", area))).Text;
        Assert.False(PlayProfileCode.TryFromRegenerated(reply, out _));
    }

    [SkippableFact]
    public async Task A_stored_profile_is_the_code_of_the_next_login()
    {
        var quin = await Fixture.User("ar-quin", chaLvl: 0, isFair: 1, hardCtr: 1);
        Assert.Equal("C-1011", quin.Login.Code);
        Assert.Equal("complete", (await Fixture.Client.As(quin, "/changearea.php",
            ("usernamePut", quin.Name), ("modfairPut", "0"), ("chalvlPut", "1"), ("isfairPut", "1"), ("hardctrPut", "0"))).Text);
        // A modfair of 2 is refused, and the login below still shows the 0 stored before it.
        Assert.Equal("failed", (await Fixture.Client.As(quin, "/changearea.php",
            ("usernamePut", quin.Name), ("modfairPut", "2"), ("chalvlPut", "1"), ("isfairPut", "1"), ("hardctrPut", "0"))).Text);
        var login = LoginReply.Parse((await Fixture.Client.Login(quin.Name, quin.Password)).Text);
        Assert.True(login.TryRead(out _, out _, out var profile));
        // The digits are modfair, chalvl, isfair and hardctr; plain mode then gives 1HL, without
        // fairness.
        Assert.Equal("C-0110", login.Code);
        Assert.Equal("1HL", profile.Code2);
    }
}
