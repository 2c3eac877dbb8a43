/*
 * Detects a constructor dependency that leads back to itself. CallSiteFactory adds a type before
 * it examines the constructor parameters and removes it once a constructor is chosen, so the
 * entries are the types still being built.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Text;

namespace Tesselune.Framework.Container;

/// <summary>The implementation types whose constructor call sites are being built in one resolution.</summary>
public class CallSiteChain
{
    private readonly Dictionary<Type, int> _services = new Dictionary<Type, int>();
    /// <summary>
    /// Remove does not lower it, so the numbers keep the order of entry: add A and B, remove B, add
    /// C, and A has 0 and C has 2.
    /// </summary>
    private int _order;

    public void Add(Type implementationType)
    {
        if (_services.ContainsKey(implementationType))
        {
            throw new InvalidOperationException(CreateCircularDependencyExceptionMessage(implementationType));
        }

        _services.Add(implementationType, _order++);
    }

    public bool Remove(Type implementationType) => _services.Remove(implementationType);

    private string CreateCircularDependencyExceptionMessage(Type type)
    {
        var builder = new StringBuilder();
        builder.Append(ServiceProviderUtilities.CircularDependencyExceptionMessageFormat(type));
        builder.AppendLine();
        AppendResolutionPath(builder, type);
        return builder.ToString();
    }

    /// <summary>
    /// If A needs B and B needs A, this prints A -&gt; B -&gt; A, one type to a line.
    /// </summary>
    private void AppendResolutionPath(StringBuilder builder, Type currentlyResolving)
    {
        foreach (var pair in _services.OrderBy(p => p.Value))
        {
            builder.Append(TypeNameHelper.GetTypeDisplayName(pair.Key)).Append(" ->").AppendLine();
        }

        builder.Append(TypeNameHelper.GetTypeDisplayName(currentlyResolving));
    }
}
