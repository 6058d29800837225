/*
 * Runs login and registration as routines that post a form, wait for the reply and then change the
 * menu. An accepted login picks a player record from the cloud or the local save, stamps it with
 * the name, password and profile of this login, and shares it through GameConfig, the settings and
 * the save file. Registration stores nothing locally: it only sends the player to the login page.
 * Both report through the result line of their PlayerLoginRegis view.
 */
using System.Globalization;
using Orvanta.Game.Menus.Save;
using Orvanta.Game.Multiplayer;
using Orvanta.Game.Web;

namespace Orvanta.Game.Menus;

// The account controls: login, registration and the class choice.
public sealed partial class MenuManager
{
    public const string RegisteredText = "regist complete, please login to continue";
    public const string NoCloudSaveText = "SystemDownloader get an empty file.";
    const string Loading = "loading... ";

    public PlayerLoginRegis playerLoginView = new();
    public PlayerLoginRegis playerRegisView = new();

    /// <summary>Starts the login exchange with the login page's typed name and password.</summary>
    public void ClickLogin() => StartRoutine(LoginExchange(playerLoginView.UserName, playerLoginView.Password));

    /// <summary>The same exchange for a name and password given another way (the command line's login).</summary>
    public void LoginAs(string name, string password) => StartRoutine(LoginExchange(name, password));

    /// <summary>Starts the registration exchange with a freshly drawn play profile.</summary>
    public void ClickRegis()
    {
        // The draw is kept on the view, where RegistrationExchange reads it when building the
        // form, so each click replaces the previous profile; modfairPut is fixed at 1.
        var view = playerRegisView;
        var random = Engine.Random;
        view.modfairPut = 1;
        view.chalvlPut = random.Range(0, 2);
        view.isfairPut = random.Range(0, 2);
        view.hardctrPut = random.Range(0, 2);
        StartRoutine(RegistrationExchange(view));
    }

    public void ResetPassword() => playerLoginView.passInput?.SetTextWithoutNotify("");

    /// <summary>Stores the chosen hero class in the configuration's record and the setting "curRole".</summary>
    public void ChooseRole(int role)
    {
        var config = World.Instances.Get<GameConfig>();
        // Without a configuration or a record in it, the choice goes into a new default record.
        var record = config?.GetDataPlayer() ?? new DataPlayer(20, 10, 0);
        if (DataPlayer.IsRole(role)) record._curRole = role;
        Engine.Settings.SetInt("curRole", role);
        // The record may have just been created, so it has to be handed back; without a
        // configuration only the setting keeps the choice.
        config?.SetDataPlayer(record);
    }

    // Within one run, a player back at the login page finds the last name and password filled in.
    void StartMenuScene()
    {
        if (assessMgr.isActive) InitAssessment();
        // Leaves the fields alone when there is no configuration, no record, or a record not
        // marked by a successful login.
        if (World.Instances.Get<GameConfig>()?.GetDataPlayer() is not { _lastSuccesLogin: true } record) return;
        playerLoginView.userInput?.SetTextWithoutNotify(record._userName ?? "");
        playerLoginView.passInput?.SetTextWithoutNotify(record._password ?? "");
    }

    /// <summary>
    /// Takes the name and password as arguments, so later edits to the input fields cannot change
    /// what is sent or stored.
    /// </summary>
    IEnumerator<object?> LoginExchange(string name, string password)
    {
        var view = playerLoginView;
        view.ShowResult(Loading);
        var request = Engine.Web.PostForm(LoginUrl(view), [new("usernamePing", name), new("passPing", password)]);
        yield return request;
        var reply = LoginReply.Parse(request.Text);
        view.ShowResult(reply.Code);
        var config = World.Instances.Get<GameConfig>();
        var file = DataIO.For(World);
        if (!reply.Accepted)
        {
            // A refusal only clears the success mark in the local save and keeps its other values,
            // creating a default save if there is none; the configuration's record is not touched.
            if (config is not null) config.isOffline = false;
            var local = file.LoadData() ?? new DataPlayer(100, 100, 0);
            local._lastSuccesLogin = false;
            file.SaveData(local);
            view.ClearInputs();
            // A refusal must not look like nothing happened: the line says why.
            view.ShowResult(FailureText(request.Succeeded, request.Text, "login failed"));
            yield break;
        }
        // An accepted reply whose details cannot be read stops here, before the session, settings
        // or save are changed, with the reply code still on the result line.
        if (!reply.TryRead(out var lastLogin, out var now, out var profile)) yield break;

        UserSession.Of(World).Begin(name, reply.Session);
        var cloud = World.Instances.Get<IOCloud>();
        DataPlayer? record = null;
        if (cloud is not null)
        {
            cloud.Download(name);
            while (!cloud.isDone) yield return null;
            record = cloud.Downloaded;
        }
        // Reached with null either because the world has no IOCloud or because the download gave
        // no record; the local save is next, then a default record.
        if (record is null)
        {
            Log.Error(NoCloudSaveText);
            record = file.LoadData() ?? new DataPlayer(100, 100, 0);
        }
        // These lines overwrite whatever the chosen record held, so an older cloud or local save
        // cannot bring back another name or profile.
        record._userName = name;
        record._password = password;
        record._lastSuccesLogin = true;
        record._lastLogin2 = lastLogin;
        record._loginNow2 = now;
        record._modfairPut = profile.ModFair;
        record._chalvlPut = profile.ChaLvl;
        record._isfairPut = profile.IsFair;
        record._hardctrPut = profile.HardCtr;
        record._code2 = profile.Code2;

        Engine.Settings.SetString("username", name);
        if (config is not null)
        {
            config.Username = name;
            config.SetPassword(password);
            config.isOffline = false;
            config.SetDataPlayer(record);
            config.presenceReporter = new WebPresenceReporter(World);
        }
        // CommandLineLogin takes the arrival of this page as the sign of success, and ChooseRole
        // edits the configuration's record, so that record must be set before the page changes.
        showMenu(view.menuSucces);
        file.SaveData(record);
        view.ClearInputs();
    }

    IEnumerator<object?> RegistrationExchange(PlayerLoginRegis view)
    {
        var fields = new KeyValuePair<string, string>[]
        {
            new("usernamePut", view.UserName), new("passPut", view.Password), new("modfairPut", Text(view.modfairPut)),
            new("chalvlPut", Text(view.chalvlPut)), new("isfairPut", Text(view.isfairPut)), new("hardctrPut", Text(view.hardctrPut)),
        };
        view.ShowResult(Loading);
        var request = Engine.Web.PostForm(LoginUrl(view), fields);
        yield return request;
        string reply = request.Text;
        // Shows the service's own words if there are any; a failed request with an empty body
        // gives "registration failed: no reply from the account service".
        view.ShowResult(FailureText(request.Succeeded, reply, "registration failed"));
        // The phrase may stand anywhere in the reply but must match in case; without it the inputs
        // stay filled for another try.
        if (!reply.Contains("registration complete", StringComparison.Ordinal)) yield break;
        // Goes on the login view because menuSucces is the login page, the one the player sees
        // next.
        playerLoginView.ShowResult(RegisteredText);
        view.ShowResult("");
        view.ClearInputs();
        showMenu(view.menuSucces);
    }

    // The reply itself when there is one; a failed request's empty body gets words instead.
    static string FailureText(bool succeeded, string reply, string what) =>
        reply.Length > 0 ? reply : succeeded ? what : what + ": no reply from the account service";

    /// <summary>
    /// An address set on the view wins; otherwise both exchanges use the same path on the account
    /// service named by the settings.
    /// </summary>
    string LoginUrl(PlayerLoginRegis view) =>
        view.Loginurl.Length > 0 ? view.Loginurl : Web.ServiceAddresses.Endpoint(Web.ServiceAddresses.Account(Engine.Settings), PlayerLoginRegis.LoginPath);

    /// <summary>
    /// The invariant culture keeps the posted digits and sign independent of the player's system
    /// language.
    /// </summary>
    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
