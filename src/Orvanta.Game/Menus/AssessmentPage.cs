namespace Orvanta.Game.Menus;

/// <summary>Marks a page as an assessment page, opened only with its access code (low or high).</summary>
public sealed class AssessmentPage
{
    public bool includeAssessPage;
    public bool isHighAssess;
}
