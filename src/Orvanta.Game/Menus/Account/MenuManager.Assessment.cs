/*
 * Runs two web exchanges in a row: the first asks the account service for a new skill-area code,
 * the second posts the resulting play profile back. Regenerate checks the reply, writes the
 * profile into the saved DataPlayer record and then starts StoreCode, which reads that record from
 * disk again. The record file is the link between them, so the save must come before the second
 * exchange. Progress shows through the panel, button and text held by assessMgr.
 */
using Orvanta.Game.Menus.Save;
using Orvanta.Game.Multiplayer;
using Orvanta.Game.Web;

namespace Orvanta.Game.Menus;

// The play profile's exchanges: regenerate the skill-area code, then store it with the account.
public sealed partial class MenuManager
{
    public AssessmentManager assessMgr = new();

    /// <summary>Regenerates the code for area 1 (low) or any other (high).</summary>
    public void RunRegenDataPlayer(int area) => StartRoutine(Regenerate(area));

    /// <summary>
    /// Writes a setting that stays 1 until LeaveAssessMode puts it back to 0.
    /// </summary>
    public void EnterAssessMode() => Engine.Settings.SetInt("assess", 1);

    public void LeaveAssessMode() => Engine.Settings.SetInt("assess", 0);

    /// <summary>
    /// Closes the panel that a failed exchange leaves open; does nothing when no panel is assigned.
    /// </summary>
    public void DisableLoadingPanelAsess() => assessMgr.loadingGetData?.SetActive(false);

    /// <summary>The codes from the settings; which menu part shows depends on whether a record is held.</summary>
    void InitAssessment()
    {
        var assess = assessMgr;
        assess.passwordLow = Engine.Settings.GetString(AssessmentManager.LowCodeKey, "");
        assess.passwordHigh = Engine.Settings.GetString(AssessmentManager.HighCodeKey, "");
        // A missing GameConfig counts as no record, so playerData is null and modeFairMenu is the
        // part shown.
        assess.playerData = World.Instances.Get<GameConfig>()?.GetDataPlayer();
        assess.modeNonFairMenu?.SetActive(assess.playerData is not null);
        assess.modeFairMenu?.SetActive(assess.playerData is null);
    }

    IEnumerator<object?> Regenerate(int area)
    {
        var assess = assessMgr;
        var file = DataIO.For(World);
        var record = file.LoadData() ?? new DataPlayer(100, 100, 0);
        string user = Engine.Settings.GetString("username", "None");
        // The posted code is the stored _code2 plus a letter for the area: "2345" becomes "2345L"
        // for area 1 and "2345H" for any other number.
        var request = Engine.Web.PostForm(AccountEndpoint(assess.regenLink, AssessmentManager.RegenPath), SessionField.With(World, user,
            [new("username", user), new("code", (record._code2 ?? "") + (area == 1 ? "L" : "H")), new("area", Text(area))]));
        assess.loadingGetData?.SetActive(true);
        assess.returnFailBtn?.SetActive(false);
        assess.Progress("RegenCode is runing");
        yield return request;
        string reply = request.Text;
        // A reply that can't be read as a profile ends the run before the record is changed or
        // saved; the panel stays up with the return button on it.
        if (!PlayProfileCode.TryFromRegenerated(reply, out var profile))
        {
            assess.Progress("RegenCode is fail");
            assess.returnFailBtn?.SetActive(true);
            yield break;
        }
        assess.Progress("RegenCode is complete");
        assess.returnFailBtn?.SetActive(false);
        record._modfairPut = 1;
        // Keeps characters 1 to 3 of the reply behind a fixed "2", so "7345" is stored as "2345".
        // The reply needs at least four characters, or Substring throws.
        record._code2 = "2" + reply.Substring(1, 3);
        record._chalvlPut = profile.ChaLvl;
        record._hardctrPut = profile.HardCtr;
        record._isfairPut = profile.IsFair;
        // StoreCode loads the record anew, so saving later would post the old profile.
        file.SaveData(record);
        yield return StartRoutine(StoreCode());
    }

    IEnumerator<object?> StoreCode()
    {
        var assess = assessMgr;
        var record = DataIO.For(World).LoadData() ?? new DataPlayer(100, 100, 0);
        string user = Engine.Settings.GetString("username", "None");
        var request = Engine.Web.PostForm(AccountEndpoint(assess.recodeLink, AssessmentManager.RecodePath), SessionField.With(World, user,
            [new("usernamePut", user), new("modfairPut", Text(record._modfairPut)), new("chalvlPut", Text(record._chalvlPut)),
             new("isfairPut", Text(record._isfairPut)), new("hardctrPut", Text(record._hardctrPut))]));
        assess.Progress("ReCode is runing");
        yield return request;
        // The match is case-sensitive and finds the word anywhere in the reply. Success closes the
        // loading panel; failure keeps it open and offers the return button.
        if (request.Text.Contains("complete", StringComparison.Ordinal))
        {
            assess.Progress("ReCode is complete");
            assess.returnFailBtn?.SetActive(false);
            assess.loadingGetData?.SetActive(false);
        }
        else
        {
            assess.Progress("ReCode is fail");
            assess.returnFailBtn?.SetActive(true);
        }
    }

    /// <summary>
    /// A non-empty link is used as it stands; otherwise the address is built from the account
    /// service in the settings and the path.
    /// </summary>
    string AccountEndpoint(string link, string path) =>
        link.Length > 0 ? link : ServiceAddresses.Endpoint(ServiceAddresses.Account(Engine.Settings), path);
}
