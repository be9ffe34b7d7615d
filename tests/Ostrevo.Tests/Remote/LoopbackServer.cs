using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Ostrevo.Tests;

/// <summary>A real web server on this machine that gives one answer. Without a status it never answers at all.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly TaskCompletionSource _stopped = new();

    public LoopbackServer(int? status, string body = "")
    {
        _listener.Start();
        Address = $"http://{_listener.LocalEndpoint}/config.json";
        Task.Run(() => Serve(status, body));
    }

    public string Address { get; }

    /// <summary>The request line and the headers that it was sent.</summary>
    public List<string> Request { get; } = [];

    public void Dispose()
    {
        _stopped.TrySetResult();
        _listener.Dispose();
    }

    private async Task Serve(int? status, string body)
    {
        using var client = await _listener.AcceptTcpClientAsync();
        using var reader = new StreamReader(client.GetStream());
        while (await reader.ReadLineAsync() is { Length: > 0 } line)
            Request.Add(line);
        if (status is not null)
            await client
                .GetStream()
                .WriteAsync(
                    Encoding.UTF8.GetBytes($"HTTP/1.1 {status} X\r\nContent-Length: {body.Length}\r\n\r\n{body}")
                );
        await _stopped.Task;
    }
}
