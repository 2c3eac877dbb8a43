namespace Tesselune.Framework.Events;

/// <summary>The opaque handle of one subscription.</summary>
public interface ISubscriptionToken
{
}
