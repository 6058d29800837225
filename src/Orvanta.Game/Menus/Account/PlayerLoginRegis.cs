using Orvanta.Engine.UI;

namespace Orvanta.Game.Menus;

public sealed partial class MenuManager
{
    /// <summary>One account page: the login page or the registration page.</summary>
    public sealed class PlayerLoginRegis
    {
        public const string LoginPath = "/loginpros.php";

        public UiInputField? userInput;
        public UiInputField? passInput;
        /// <summary>Result and progress line.</summary>
        public UiText? resultLogin;
        /// <summary>The page shown on success.</summary>
        public MenuPage? menuSucces;
        /// <summary>Endpoint; empty means the account service's base address plus <see cref="LoginPath"/>.</summary>
        public string Loginurl = "";
        /// <summary>The play profile drawn for a registration.</summary>
        public int modfairPut, chalvlPut, isfairPut, hardctrPut;

        internal string UserName => userInput?.Text ?? "";

        internal string Password => passInput?.Text ?? "";

        internal void ShowResult(string text)
        {
            if (resultLogin is not null) resultLogin.Text = text;
        }

        internal void ClearInputs()
        {
            userInput?.SetTextWithoutNotify("");
            passInput?.SetTextWithoutNotify("");
        }
    }
}
