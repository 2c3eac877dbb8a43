using System;
using System.Threading;
using AbTest;
using Modules.AbTest;
using Tesselune.Tests.Http;

namespace Tesselune.Tests.AbTesting;

/// <summary>An A/B service that has started against a loopback address where nothing listens, so it holds its built-in values.</summary>
public static class ReadyAbTests
{
    public static AbTestService Start(params IAbTestData[] testData)
    {
        var settings = new AbTestServiceSettings { Endpoint = EngineHttpClientTests.ClosedPortUrl(), TestData = testData };
        var service = new AbTestService();
        var done = false;
        service.Initialize(settings, () => done = true);
        if (!SpinWait.SpinUntil(() => Volatile.Read(ref done), TimeSpan.FromSeconds(10)))
        {
            throw new TimeoutException("The A/B service did not start.");
        }

        return service;
    }
}
