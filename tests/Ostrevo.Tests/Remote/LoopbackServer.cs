using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Ostrevo.Tests;

/// <summary>A real web server on this machine that gives one answer. Without a status it never answers at all.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly TaskCompletionSource _stopped = new();

    /// <param name="charset">Names the body's encoding in its content type. Without it, the body is sent as UTF-8.</param>
    public LoopbackServer(int? status, string body = "", string? charset = null)
    {
        _listener.Start();
        Address = $"http://{_listener.LocalEndpoint}/config.json";
        Task.Run(() => Serve(status, body, charset));
    }

    public string Address { get; }

    /// <summary>The request line and the headers that it was sent.</summary>
    public List<string> Request { get; } = [];

    public void Dispose()
    {
        _stopped.TrySetResult();
        _listener.Dispose();
    }

    private async Task Serve(int? status, string body, string? charset)
    {
        using var client = await _listener.AcceptTcpClientAsync();
        using var reader = new StreamReader(client.GetStream());
        while (await reader.ReadLineAsync() is { Length: > 0 } line)
            Request.Add(line);
        if (status is not null)
        {
            byte[] content = (charset is null ? Encoding.UTF8 : Encoding.GetEncoding(charset)).GetBytes(body);
            string type = charset is null ? "" : $"Content-Type: application/json; charset={charset}\r\n";
            var stream = client.GetStream();
            await stream.WriteAsync(
                Encoding.ASCII.GetBytes($"HTTP/1.1 {status} X\r\n{type}Content-Length: {content.Length}\r\n\r\n")
            );
            await stream.WriteAsync(content);
        }
        await _stopped.Task;
    }
}
