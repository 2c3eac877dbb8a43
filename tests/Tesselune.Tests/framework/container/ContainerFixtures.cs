/*
 * Supplies small types for the service container tests, each shaped for one question about
 * resolving: several implementations of an interface, a choice of constructors, a circle, a list
 * of all implementations, a failing constructor, or disposal. Most are empty because only their
 * type or identity matters; the others expose what their constructor received.
 */
using System;
using System.Collections.Generic;

namespace Tesselune.Tests.Framework.Container;

public interface IA
{
}

public interface IB
{
}

public interface IC
{
}

public interface IX
{
}

public class A : IA, IX
{
}

public class A2 : IA, IX
{
}

public class A3 : IX
{
}

public class B : IB
{
}

public class C : IC
{
}

public class NeedsA
{
    public NeedsA(IA a)
    {
        Value = a;
    }

    public IA Value { get; }
}

/// <summary>
/// Chosen names the constructor that ran, so a test can see which one was picked.
/// </summary>
public class TwoConstructors
{
    public TwoConstructors(IA a)
    {
        Chosen = "IA";
    }

    public TwoConstructors(IA a, IB b)
    {
        Chosen = "IA, IB";
    }

    public string Chosen { get; }
}

/// <summary>
/// Neither parameter list contains the other, so when IA, IB and IC are all available no
/// constructor covers the rest.
/// </summary>
public class Ambiguous
{
    public Ambiguous(IA a, IB b)
    {
    }

    public Ambiguous(IC c)
    {
    }
}

/// <summary>
/// Needs CircleB, which needs CircleA again, so neither can be built from registrations by
/// constructor alone.
/// </summary>
public class CircleA
{
    public CircleA(CircleB b)
    {
    }
}

public class CircleB
{
    public CircleB(CircleA a)
    {
    }
}

public class WithValueParameter
{
    public WithValueParameter(IA? a, int number)
    {
        A = a;
        Number = number;
    }

    public IA? A { get; }

    public int Number { get; }
}

public class NeedsAll
{
    public NeedsAll(IReadOnlyList<IX> all)
    {
        All = all;
    }

    public IReadOnlyList<IX> All { get; }
}

public class Throwing
{
    public Throwing()
    {
        throw new FormatException("from the constructor");
    }
}

/// <summary>Records the order in which instances are disposed.</summary>
public class DisposeLog
{
    public List<string> Disposed { get; } = new List<string>();
}

public class Disposable1 : IDisposable
{
    private readonly DisposeLog _log;

    public Disposable1(DisposeLog log)
    {
        _log = log;
    }

    public bool IsDisposed { get; private set; }

    /// <summary>
    /// Nothing stops a second call from adding another entry, so a double disposal shows in the
    /// log.
    /// </summary>
    public void Dispose()
    {
        IsDisposed = true;
        _log.Disposed.Add(nameof(Disposable1));
    }
}

/// <summary>
/// Depends on Disposable1 and shares its log, so the order of the entries shows whether the
/// dependent or its dependency was disposed first.
/// </summary>
public class Disposable2 : IDisposable
{
    private readonly DisposeLog _log;

    public Disposable2(DisposeLog log, Disposable1 first)
    {
        _log = log;
        First = first;
    }

    public Disposable1 First { get; }

    public void Dispose()
    {
        _log.Disposed.Add(nameof(Disposable2));
    }
}

public class Outer
{
    public class Inner<T>
    {
    }
}
