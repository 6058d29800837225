using System.Globalization;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.UI;
using Orvanta.Game.Web;

namespace Orvanta.Game.Menus.Ranking;

/// <summary>One row of the ranking: name, scores, place with its medal, and the button to the player's build.</summary>
public sealed class RankMono : Component
{
    // Dark on a medal, light on the plain ring.
    static readonly Color OnMedal = new(0.1f, 0.1f, 0.12f), OnRing = UiPalette.DimText;

    public RankId? rankRef;
    public UiText? usernameTxt, scoreTxt, eqscoreTxt, amtscoreTxt, rankTxt;
    /// <summary>Medal images, index 0 for place 1.</summary>
    public UiImage[] ranks = [];
    /// <summary>Shown for any place without a medal.</summary>
    public UiImage? otherRank;
    public UiButton? detailBtn;
    /// <summary>The hub whose detail page the button opens.</summary>
    public MenuManager? hub;

    protected override void OnFirstFrame() => detailBtn?.OnClick.AddListener(ShowDetailPlayer);

    protected override void OnFrame()
    {
        if (rankRef is not { updateInfo: true } rank) return;
        rank.updateInfo = false;
        Set(usernameTxt, rank.username);
        Set(scoreTxt, Number(rank.score));
        Set(eqscoreTxt, Number(rank.eqScore));
        Set(amtscoreTxt, Number(rank.amtScore));
        Set(rankTxt, Number(rank.posRank));
        foreach (var medal in ranks) medal.Enabled = false;
        bool hasMedal = rank.posRank >= 1 && rank.posRank <= ranks.Length;
        if (hasMedal) ranks[rank.posRank - 1].Enabled = true;
        if (otherRank is not null) otherRank.Enabled = !hasMedal;
        if (rankTxt is not null) rankTxt.Color = hasMedal ? OnMedal : OnRing;
    }

    public void ShowDetailPlayer()
    {
        Engine.Log.Info("Show Menu Detail Player");
        hub?.showMenu(RankingPages.DetailName);
        if (World.Instances.Get<RankPlayerDetail>() is not { } detail || rankRef is null) return;
        detail.playerRsc = rankRef;
        detail.RefreshDetail();
    }

    static void Set(UiText? text, string value)
    {
        if (text is not null) text.Text = value;
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
