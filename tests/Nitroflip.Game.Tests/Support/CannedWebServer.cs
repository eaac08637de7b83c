/*
 * Serves fixed HTTP answers over a raw TcpListener, so download tests need no outside network. The
 * constructor starts listening and launches Serve, which hands each accepted connection to its own
 * Respond task, so a silent path does not hold up the others. Tests register paths while requests
 * may already be running, so both sides lock answers, which guards the silent set too. Dispose
 * cancels the shared token, which ends the accept loop and any response still waiting.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Nitroflip.Game.Tests.Support;

/// <summary>
/// A loopback web server for download tests: each path answers with a fixed status and body, or
/// holds the connection without answering. Requests for other paths get 404.
/// </summary>
public sealed class CannedWebServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port; Address reads the chosen one back from the
    /// listener.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Dictionary<string, (int Status, string Body)> answers = new();
    private readonly HashSet<string> silent = new();
    private readonly CancellationTokenSource stop = new();

    public CannedWebServer()
    {
        listener.Start();
        _ = Task.Run(Serve);
    }

    /// <summary>
    /// Goes up once a request's headers are read, before its answer is chosen, so 404s and silent
    /// paths count as well.
    /// </summary>
    public int requests;

    public string Address(string path) => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}{path}";

    public CannedWebServer Answer(string path, string body, int status = 200)
    {
        lock (answers) answers[path] = (status, body);
        return this;
    }

    /// <summary>The path is accepted but never answered.</summary>
    public CannedWebServer Silent(string path)
    {
        lock (answers) silent.Add(path);
        return this;
    }

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            _ = Task.Run(() => Respond(client));
        }
    }

    private async Task Respond(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var reader = new StreamReader(stream, Encoding.ASCII);
                // "GET /a HTTP/1.1" splits into three words and the second is the path; a closed
                // connection or a line of one word counts as "/".
                var path = (await reader.ReadLineAsync(stop.Token) ?? "").Split(' ') is [_, var p, ..] ? p : "/";
                while (!string.IsNullOrEmpty(await reader.ReadLineAsync(stop.Token))) { }
                Interlocked.Increment(ref requests);
                (int Status, string Body) answer;
                lock (answers)
                {
                    // Status 0 marks a path to be held open, and silence wins over an answer
                    // registered for the same path.
                    if (silent.Contains(path)) answer = (0, "");
                    else answer = answers.TryGetValue(path, out var a) ? a : (404, "<html><head></head><body>not here</body></html>");
                }
                if (answer.Status == 0)
                {
                    await Task.Delay(Timeout.Infinite, stop.Token);
                    return;
                }
                // Content-Length counts bytes, not characters, so the body is encoded before the
                // head is written: "é" is one character but two bytes.
                var body = Encoding.UTF8.GetBytes(answer.Body);
                var head = Encoding.ASCII.GetBytes($"HTTP/1.1 {answer.Status} X\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n");
                await stream.WriteAsync(head, stop.Token);
                await stream.WriteAsync(body, stop.Token);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or ObjectDisposedException)
            {
                // The client gave up first: nothing more to say.
            }
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        stop.Dispose();
    }
}
