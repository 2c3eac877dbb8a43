/*
 * Carries a show attempt's status and placement, fixed at construction, and two flags that start
 * false and can be set later; a Busy result prints as "Status = 'Busy', Placement = Interstitial,
 * Watched = False, Clicked = False".
 */
namespace CrossPromo;

/// <summary>The outcome of one attempt to show a cross-promotion ad.</summary>
public sealed class AdImpressionResult
{
    public AdImpressionResult(AdImpressionStatus status, string placement)
    {
        Status = status;
        Placement = placement;
    }

    public AdImpressionStatus Status { get; }

    public string Placement { get; }

    public bool IsWatched { get; set; }

    public bool IsClicked { get; set; }

    public override string ToString()
    {
        return $"Status = '{Status}', Placement = {Placement}, Watched = {(IsWatched ? "True" : "False")}, Clicked = {(IsClicked ? "True" : "False")}";
    }
}
