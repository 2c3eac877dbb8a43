using System;
using System.Runtime.ExceptionServices;
using System.Threading;

namespace Tesselune.Tests.Framework;

/// <summary>Runs code on a separate thread and waits for it, passing its failure on.</summary>
public static class Worker
{
    public static void Run(Action action)
    {
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                failure = exception;
            }
        });
        thread.Start();
        thread.Join();
        if (failure != null)
        {
            ExceptionDispatchInfo.Capture(failure).Throw();
        }
    }
}
