using Modules.General;

namespace Tesselune.Tests.General;

/// <summary>
/// A general service's own server gone bad, scripted on a loopback server: redirects elsewhere, round in a loop or to
/// plain http on another machine, an answer without end or with a huge declared length, or no answer at all.
/// </summary>
internal static class ServerFaults
{
    /// <summary>Another machine over plain http: its address is refused before anything is sent, a name lookup included.</summary>
    public const string FOREIGN = "http://foreign.example:8080";

    /// <summary>Queues the fault's replies for requests of the path; a good answer would carry the body.</summary>
    public static void Script(LoopbackServer server, string fault, LoopbackServer elsewhere, string path, string body)
    {
        elsewhere.Body = body;
        server.Body = body;
        var replies = fault == "redirect loop" ? 40 : 1;
        for (var i = 0; i < replies; i++)
        {
            server.Script.Enqueue(fault switch
            {
                "redirect elsewhere" => LoopbackServer.Reply.Redirect(elsewhere.BaseUrl + path),
                "redirect loop" => LoopbackServer.Reply.Redirect(path),
                "redirect to foreign plain http" => LoopbackServer.Reply.Redirect(FOREIGN + path),
                "endless body" => LoopbackServer.Reply.EndlessBody(),
                "declared length" => new LoopbackServer.Reply(200, body, DeclaredLength: 10L << 30, HoldMidBody: LoopbackServer.Reply.Never),
                "hang" => LoopbackServer.Reply.Hang(),
                _ => new LoopbackServer.Reply(200, body),
            });
        }
    }

    /// <summary>The requests the server sees: a loop is cut after the redirects allowed, a foreign address never asked.</summary>
    public static int RequestsSeen(string fault) => fault switch
    {
        "redirect loop" => 1 + ServerRequest.MaxRedirects,
        "foreign plain http" => 0,
        _ => 1,
    };
}
