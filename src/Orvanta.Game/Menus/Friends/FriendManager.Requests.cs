/*
 * Posts a friend request or the answer to one, and reports the outcome in the status text.
 * SendRequest and TakeRequest turn away a missing user and otherwise start a routine that posts,
 * waits for the reply and looks for the word "complete" in it. Whatever the result, the routine
 * ends in MakeMono, which switches the tab and fetches the lists again, so the entries come from
 * the service and are not edited here.
 */
using System.Globalization;
using Orvanta.Game.Contracts;
using Orvanta.Game.Web;

namespace Orvanta.Game.Menus.Friends;

// Sending a friend request and answering one; each ends by showing its tab afresh.
public sealed partial class FriendManager
{
    public const string CannotSend = "Something's wrong. You can't send request now.";
    public const string CannotTake = "Something's wrong. You can't take request now.";
    public const string SendComplete = "Sending request is complete", SendFail = "Sending request is fail";
    /// <summary>What the accept and refuse buttons send as the answer.</summary>
    public const int Accept = 1, Refuse = 0;

    public void SendRequest(UserId? user)
    {
        if (user is null)
        {
            SetStatus(CannotSend);
            return;
        }
        StartRoutine(Send(user));
    }

    /// <summary>
    /// value goes out as given, without a range check; callers pass Accept or Refuse.
    /// </summary>
    public void TakeRequest(UserId? user, int value)
    {
        if (user is null)
        {
            SetStatus(CannotTake);
            return;
        }
        StartRoutine(Take(user, value));
    }

    IEnumerator<object?> Send(UserId user)
    {
        // Emptied before Track adds the new post, so a driver waiting on this list doesn't wait
        // for requests of an earlier refresh.
        lastRequests.Clear();
        var request = Track(AccountPost.SendAsPlayer(Engine, SendPath, [new("username", AccountPost.UserName(Engine)), new("username2", user.userName)]));
        Engine.Log.Info("Sending Request...");
        SetStatus("Sending request...");
        // The chat note goes out without waiting for the reply. It needs both a chat and a
        // GameConfig; when either is missing, the post still runs by itself.
        if (World.Instances.Get<IFriendChat>() is { } chat && World.Instances.Get<Multiplayer.GameConfig>() is not null)
        {
            chat.SendPrivateMessage(user.userName,
                "REQUEST pertemanan dari " + chat.ChatName + ". Tekan tombol Friend -> Request untuk terima request tsb");
            World.Instances.Get<ITextPopups>()?.AddText("Request terkirim.");
        }
        yield return request;
        bool complete = request.Text.Contains("complete", StringComparison.Ordinal);
        SetStatus(complete ? SendComplete : SendFail);
        Engine.Log.Info(complete ? "Sending Request Is Complete" : "Sending Request Is Fail");
        // Comes after the reply has been read, because the refresh empties lastRequests and fills
        // it with its own fetches.
        MakeMono(OthersTab);
    }

    IEnumerator<object?> Take(UserId user, int value)
    {
        string answer = value.ToString(CultureInfo.InvariantCulture);
        Engine.Log.Info("Take Request As " + answer);
        Engine.Log.Info("Taking Request...");
        SetStatus("Taking request...");
        lastRequests.Clear();
        // idRequest tells the service which request is answered; from_user is its sender and tome
        // the player answering.
        var request = Track(AccountPost.SendAsPlayer(Engine, TakePath,
        [
            new("id_request", user.idRequest.ToString(CultureInfo.InvariantCulture)), new("from_user", user.userName),
            new("tome", AccountPost.UserName(Engine)), new("value", answer),
        ]));
        yield return request;
        // Case-sensitive: "request complete" counts as success, "Complete" does not. On failure
        // the full reply goes to the error log, while the page shows just "fail".
        if (request.Text.Contains("complete", StringComparison.Ordinal))
        {
            SetStatus("complete");
            Engine.Log.Info("Taking Request Is Complete");
        }
        else
        {
            SetStatus("fail");
            Engine.Log.Info("Taking Request Is Fail");
            Engine.Log.Error("Taking request reply: " + request.Text);
        }
        // Runs after a failure too, so the tab shows the requests the service still holds.
        MakeMono(RequestsTab);
    }
}
