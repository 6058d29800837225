using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Engine.Web;
using Orvanta.Game.Web;

namespace Orvanta.Game.Menus.Ranking;

/// <summary>
/// The ranking list: fetched when the page first shows and on refresh, then turned into rows
/// highest total first, equal totals in the reply's order.
/// </summary>
public sealed class RankManager : Component
{
    public const string ListPath = "/getusers.php";

    public readonly List<RankId> rankList = new();
    public readonly List<RankMono> rankMonos = new();
    /// <summary>Parent of the rows (the scroll view's content).</summary>
    public UiRect? parentContent;
    /// <summary>Makes one row under the parent; set by the page.</summary>
    public Func<UiRect, int, RankMono>? rowTemplate;
    public GameObject? panelLoadingData;
    /// <summary>The list has been turned into rows.</summary>
    public bool doSorting = true;
    public string linkRsc = "";

    public const float RowHeight = 56;

    /// <summary>The latest list request, for drivers that await its reply.</summary>
    public WebOperation? LastRequest { get; private set; }

    protected override void OnCreated()
    {
        if (linkRsc.Length == 0) linkRsc = ServiceAddresses.Endpoint(ServiceAddresses.Account(Engine.Settings), ListPath);
    }

    protected override void OnFirstFrame() => Fetch();

    protected override void OnFrame()
    {
        if (!doSorting) Sort();
    }

    /// <summary>Drops every row and both lists, then fetches again.</summary>
    public void refreshRank()
    {
        foreach (var row in rankMonos)
            if (row.GameObject.IsAlive) World.Destroy(row.GameObject);
        rankMonos.Clear();
        rankList.Clear();
        Fetch();
    }

    // A closed page fetches again when it is next refreshed.
    void Fetch()
    {
        if (IsActiveAndEnabled) StartRoutine(FetchList());
    }

    IEnumerator<object?> FetchList()
    {
        panelLoadingData?.SetActive(true);
        var request = LastRequest = Engine.Web.Get(linkRsc);
        yield return request;
        panelLoadingData?.SetActive(false);
        doSorting = false;
        rankList.AddRange(RankingReply.Parse(request.Text));
    }

    void Sort()
    {
        doSorting = true;
        if (parentContent is null || rowTemplate is null) return;
        var ordered = RankingReply.Order(rankList);
        for (int i = 0; i < ordered.Count; i++)
        {
            var row = rowTemplate(parentContent, i);
            row.rankRef = ordered[i];
            rankMonos.Add(row);
        }
        parentContent.SizeDelta = new System.Numerics.Vector2(parentContent.SizeDelta.X, ordered.Count * RowHeight);
    }
}
