using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Menus.Save;

namespace Orvanta.Game.Menus;

public sealed partial class MenuManager
{
    /// <summary>
    /// The play profile's web exchanges (a new skill-area code, then storing it) and the two
    /// assessment pages' access codes.
    /// </summary>
    public sealed class AssessmentManager
    {
        public const string RegenPath = "/updatearea.php", RecodePath = "/changearea.php";
        /// <summary>The settings holding the access codes; the program has no value of its own.</summary>
        public const string LowCodeKey = "assessCodeLow", HighCodeKey = "assessCodeHigh";
        public const string WrongPassword = "Wrong Password";

        /// <summary>The assessment pages and their access codes are in use.</summary>
        public bool isActive;
        /// <summary>Endpoints; empty means the account service's base address plus the path.</summary>
        public string regenLink = "", recodeLink = "";
        public UiInputField? inputLow, inputHigh;
        public string passwordLow = "", passwordHigh = "";
        public GameObject? modeFairMenu, modeNonFairMenu, returnFailBtn, loadingGetData;
        public UiText? progresDataTxt;
        // Out of dumps: the record in memory carries the password.
        [System.Text.Json.Serialization.JsonIgnore]
        public DataPlayer? playerData;

        /// <summary>
        /// Whether <paramref name="page"/> may open: an assessment page needs its access code typed
        /// (compared lower-cased). A code not set in the settings never matches, so a missing
        /// setting cannot open the page with an empty field.
        /// </summary>
        public bool Allows(MenuPage page, Engine.Diagnostics.Log log, Engine.Storage.SettingsStore settings)
        {
            if (!isActive || !page.assessPage.includeAssessPage) return true;
            bool high = page.assessPage.isHighAssess;
            string typed = ((high ? inputHigh : inputLow)?.Text ?? "").ToLowerInvariant();
            string code = high ? passwordHigh : passwordLow;
            if (code.Length == 0 || typed != code)
            {
                log.Info(WrongPassword);
                return false;
            }
            settings.SetInt("isHighSkill", high ? 1 : 0);
            return true;
        }

        internal void Progress(string text)
        {
            if (progresDataTxt is not null) progresDataTxt.Text = text;
        }
    }
}
