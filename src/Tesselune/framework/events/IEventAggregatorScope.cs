using System;

namespace Tesselune.Framework.Events;

/// <summary>Collects subscriptions and ends them all when disposed.</summary>
public interface IEventAggregatorScope : ISubscribersCollection, IDisposable
{
}
