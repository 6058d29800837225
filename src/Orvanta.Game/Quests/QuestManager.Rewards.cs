using System.Globalization;
using Orvanta.Game.Contracts;

namespace Orvanta.Game.Quests;

// A claimed quest's rewards and the score upload to the account service.
public sealed partial class QuestManager
{
    /// <summary>Gems, experience and one unit of item <paramref name="itemId"/>, the popups, then the score upload.</summary>
    public void GivePlayerReward(float gems, float experience, int itemId, float score)
    {
        World.Instances.Get<IQuestRewards>()?.GrantQuestReward(gems, experience, itemId);
        Popup("Kamu dapat " + Number(experience) + " exp");
        Popup("Kamu dapat " + Number(gems) + " diamon");
        UploadScore((int)score);
    }

    /// <summary>Posts the score under the player's name; the reply is kept, and a failure changes nothing.</summary>
    public void UploadScore(int score) => StartRoutine(Upload(new ScorePost(Engine.Settings.GetString("username", "None"), score)));

    IEnumerator<object?> Upload(ScorePost post)
    {
        var request = Engine.Web.PostForm(uploadurl, Web.SessionField.With(World, post.Username, post.ToFormFields()));
        yield return request;
        resUpload = request.Text;
        if (!request.Succeeded) Log.Info($"Score upload to {uploadurl} failed: {request.Error}");
    }

    /// <summary>General notation with up to seven significant digits: 35, 12.5.</summary>
    public static string Number(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}

/// <summary>One score upload: the player's name and the score, as form fields.</summary>
public readonly record struct ScorePost(string Username, int Score)
{
    public KeyValuePair<string, string>[] ToFormFields() =>
    [
        new("username", Username),
        new("score", Score.ToString(CultureInfo.InvariantCulture)),
    ];
}
