/*
 * Shows one user in a list row and passes its button presses to the manager or the friend chat.
 * Whoever fills the row sets userRsc and then updateInfo; the next frame copies name, score and
 * buttons once. Online state is compared on every frame, outside that flag.
 */
using System.Globalization;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Contracts;
using Orvanta.Game.Web;

namespace Orvanta.Game.Menus.Friends;

/// <summary>One entry of the friends page: name, total score, online state and the buttons its kind allows.</summary>
public sealed class FriendMono : Component
{
    public UserId? userRsc;
    public bool updateInfo;
    public UiText? nameTxt, scoreTxt, stasOnlineTxt;
    public UiButton? requestBtn, acceptBtn, rejectBtn, inviteBtn;
    public FriendManager? manager;
    bool? shownOnline;

    protected override void OnFrame()
    {
        // Only a change is written, so a steady list costs nothing per frame.
        bool online = userRsc?.isOnline ?? false;
        // shownOnline starts null, so the first frame writes the text even for an offline or
        // missing user.
        if (stasOnlineTxt is not null && shownOnline != online)
        {
            stasOnlineTxt.Text = online ? "Online" : "Offline";
            shownOnline = online;
        }
        // With no user the flag stays set, so the refresh waits until userRsc arrives.
        if (!updateInfo || userRsc is not { } user) return;
        updateInfo = false;
        if (nameTxt is not null) nameTxt.Text = user.userName;
        if (scoreTxt is not null) scoreTxt.Text = (user.score + user.eqScore).ToString(CultureInfo.InvariantCulture);
        // Friendship wins over accept: with isFriend true and accept 0, only the invite button
        // shows.
        bool friend = user.isFriend || user.accept == 1;
        Show(inviteBtn, friend);
        Show(requestBtn, !friend && user.accept == -1);
        Show(acceptBtn, !friend && user.accept == 0);
        Show(rejectBtn, !friend && user.accept == 0);
    }

    public void SendRequest() => manager?.SendRequest(userRsc);

    public void TakeRequest(int value) => manager?.TakeRequest(userRsc, value);

    public void SendInvitation()
    {
        if (userRsc is not null) World.Instances.Get<IFriendChat>()?.SendInvitation(userRsc.userName);
    }

    static void Show(UiButton? button, bool shown) => button?.GameObject.SetActive(shown);
}
