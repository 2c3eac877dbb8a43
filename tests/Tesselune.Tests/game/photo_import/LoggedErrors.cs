/*
 * Subscribes a handler to the engine log, runs the action and hands back the error messages it
 * saw. The log event is static, so errors logged elsewhere at the same time are collected too.
 */
using System;
using System.Collections.Generic;
using Tesselune.Engine;

namespace Tesselune.Tests.Puzzle.PhotoImport;

/// <summary>Collects the error lines written to the engine log while an action runs.</summary>
internal static class LoggedErrors
{
    public static List<string> During(Action action)
    {
        var errors = new List<string>();
        void Capture(LogLevel level, string message)
        {
            if (level == LogLevel.Error)
            {
                // Messages may be raised from several threads, and List is not made for concurrent
                // adds.
                lock (errors)
                {
                    errors.Add(message);
                }
            }
        }

        EngineLog.MessageLogged += Capture;
        try
        {
            action();
        }
        finally
        {
            // Detaches even when the action throws, in which case the exception goes on to the
            // caller.
            EngineLog.MessageLogged -= Capture;
        }

        return errors;
    }
}
