namespace Orvanta.Game.Web;

/// <summary>The codes a questionnaire page is chosen by: a play profile's code followed by the assessment's H or L.</summary>
public static class QuestionnaireCodes
{
    public static IEnumerable<string> All()
    {
        foreach (string profile in Profiles())
        {
            yield return profile + "H";
            yield return profile + "L";
        }
    }

    public static bool IsCode(string code) => All().Contains(code, StringComparer.Ordinal);

    static IEnumerable<string> Profiles()
    {
        string[] letters = ["H", "L"];
        foreach (string a in letters)
            foreach (string b in letters)
            {
                yield return "1" + a + b;
                foreach (string c in letters) yield return "2" + a + b + c;
            }
    }
}
