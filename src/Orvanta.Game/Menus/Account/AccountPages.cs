using Orvanta.Engine.UI;
using Orvanta.Game.Menus.Theme;

namespace Orvanta.Game.Menus;

/// <summary>
/// The menu scene's login and registration pages. Tab walks the fields, Enter in the password
/// field submits, Escape on the registration page goes back to the login page.
/// </summary>
public static class AccountPages
{
    public const string LoginPage = "loginPage";
    public const string RegisPage = "regisPage";
    // Names and passwords the services accept are at most this long.
    const int NameLimit = 24, PasswordLimit = 128;

    public static void Build(MenuManager hub, UiCanvas canvas)
    {
        var login = Form(hub, canvas, LoginPage, "Masuk", hub.playerLoginView, hub.ClickLogin);
        var regis = Form(hub, canvas, RegisPage, "Daftar Akun", hub.playerRegisView, hub.ClickRegis);
        login.isHome = true;
        login.AddButton("toRegisBtn", "Daftar", UiPlace.Centered(180, 44, 0, 170), () => hub.showMenu(regis));
        regis.AddButton("backBtn", "Kembali", UiPlace.Centered(180, 44, 0, 170), () => hub.showMenu(login));
        regis.returnPage = login;
        hub.playerRegisView.menuSucces = login;
        hub.loginScene = login;
    }

    static MenuPage Form(MenuManager hub, UiCanvas canvas, string name, string title, MenuManager.PlayerLoginRegis view, Action submit)
    {
        var page = MenuHub.AddPage(hub, canvas, name, UiPalette.Shade);
        var box = page.AddWindow(name + " Box", UiPlace.Centered(480, 300, 0, -20));
        box.AddTitleBar(title, PageIcons.Account);
        view.userInput = box.AddInputField("userInput", UiPlace.Row(72, 44, 32, 32), "nama pengguna", characterLimit: NameLimit);
        view.passInput = box.AddInputField("passInput", UiPlace.Row(128, 44, 32, 32), "kata sandi", UiContentType.Password, PasswordLimit);
        view.passInput.OnSubmit.AddListener(_ => submit());
        box.AddButton("submitBtn", title, UiPlace.Row(188, 44, 120, 120), submit).AsPrimary();
        view.resultLogin = box.AddText("resultLogin", "", UiPlace.Row(244, 40, 16, 16), UiTextSize.Body, UiTextAlignment.Center);
        page.GameObject.AddComponent<FocusOnOpen>().first = view.userInput;
        return page;
    }
}
