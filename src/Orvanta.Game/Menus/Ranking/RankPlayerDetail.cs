/*
 * Shows a ranked player's build for two hero classes, fetched over the web. A ranking row sets
 * playerRsc and calls RefreshDetail, which clears both panels and starts one FetchClass routine
 * per class. Each routine parses its own reply into rankDetail[k] and raises UpdateInfo, and
 * OnFrame then redraws both panels. The class index k ties together rankDetail, blockData,
 * infoData and classRequests.
 */
using System.Globalization;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Engine.Web;
using Orvanta.Game.Items;
using Orvanta.Game.Web;

namespace Orvanta.Game.Menus.Ranking;

/// <summary>
/// The ranking's detail page: one ranked player's build for the first two hero classes, each
/// fetched on its own, with a loading cover per class until its record arrives.
/// </summary>
public sealed class RankPlayerDetail : Component
{
    public const string DetailPath = "/getdetailuser.php";
    public const int ShownClasses = 2;
    public const string LoadingText = "Loading Data...", NoDataText = "No Data";

    public RankId? playerRsc;
    public UiText? playerName;
    public string linkRsc = "";
    public GameObject?[] blockData = new GameObject?[ShownClasses];
    public UiText?[] infoData = new UiText?[ShownClasses];
    public bool UpdateInfo;
    /// <summary>
    /// One entry per shown class. RankingPages gives these same objects their text and image
    /// fields, so replacing an entry would cut it off from the screen.
    /// </summary>
    public readonly List<RankDetailItem> rankDetail = [new(), new()];
    /// <summary>Where the item icons come from (position id − 1).</summary>
    public ItemDataBase? itemBank;
    /// <summary>The latest request per class, for drivers that await their replies.</summary>
    public readonly WebOperation?[] classRequests = new WebOperation?[ShownClasses];

    protected override void OnCreated()
    {
        // RankMono finds this page through World.Instances, so a row needs no reference to it.
        World.Instances.Register(this, DuplicateRule.TakeOver);
        if (linkRsc.Length == 0) linkRsc = ServiceAddresses.Endpoint(ServiceAddresses.Account(Engine.Settings), DetailPath);
    }

    protected override void OnFrame()
    {
        // The flag is shared by both classes, so two replies arriving before the same frame cost
        // one redraw.
        if (!UpdateInfo) return;
        UpdateInfo = false;
        foreach (var panel in rankDetail) Display(panel);
    }

    /// <summary>Clears every panel and fetches classes 0 and 1 of <see cref="playerRsc"/>, whatever class the player uses.</summary>
    public void RefreshDetail()
    {
        foreach (var panel in rankDetail) panel.Reset();
        UpdateInfo = true;
        for (int k = 0; k < ShownClasses; k++) StartRoutine(FetchClass(k));
    }

    IEnumerator<object?> FetchClass(int k)
    {
        // Read before the wait, so the name sent and the name in the title are the same. Without a
        // player the request still goes out with an empty name.
        string name = playerRsc?.username ?? "";
        var request = classRequests[k] = Engine.Web.PostForm(linkRsc, [new("username", name), new("idclass", k.ToString(CultureInfo.InvariantCulture))]);
        blockData[k]?.SetActive(true);
        if (playerName is not null) playerName.Text = name;
        SetInfo(k, LoadingText);
        yield return request;
        var records = ReplyRecords.DataRecords(request.Text);
        // TrueForAll is true for an empty list, hence the count check. Every record is read into
        // the same panel, so the last one wins.
        if (records.Count > 0 && records.TrueForAll(rankDetail[k].TryRead))
        {
            blockData[k]?.SetActive(false);
            UpdateInfo = true;
        }
        else
        {
            // A good record before a bad one has already filled the panel, so it is cleared again.
            // The cover stays up and carries the message.
            rankDetail[k].Reset();
            SetInfo(k, NoDataText);
        }
    }

    void SetInfo(int k, string text)
    {
        if (infoData[k] is { } info) info.Text = text;
    }

    void Display(RankDetailItem panel)
    {
        Set(panel.lvlTxt, panel.Ilvl);
        Set(panel.expTxt, panel.Iexp);
        Set(panel.strTxt, panel.Istr);
        Set(panel.agiTxt, panel.Iagi);
        Set(panel.intTxt, panel.Iintel);
        Set(panel.vitTxt, panel.Ivit);
        // These four come from the ranking row, not from the class reply, so both panels show the
        // same numbers.
        if (playerRsc is { } rank)
        {
            Set(panel.rankTxt, rank.posRank);
            Set(panel.scoreTxt, rank.score);
            Set(panel.equipTxt, rank.eqScore);
            Set(panel.amountTxt, rank.amtScore);
        }
        int[] ids = panel.PieceIds;
        for (int i = 0; i < RankDetailItem.Slots; i++)
        {
            // Ids start at 1; −1 and 0 both count as an empty slot and skip the lookup.
            var item = ids[i] >= 1 ? itemBank?.Find(ids[i]) : null;
            if (panel.pieces[i] is { } image)
            {
                image.Sprite = item?.Icon;
                image.Enabled = ids[i] >= 1;
            }
            if (panel.emptyPieces[i] is { } empty) empty.Enabled = ids[i] < 1;
        }
    }

    static void Set(UiText? text, int value)
    {
        if (text is not null) text.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
