namespace Nitroflip.Game.Platform;

/// <summary>
/// Reads the body of a web answer up to a size cap: an error status or a body over the cap is
/// refused with a plain reason (<see cref="HttpRequestException"/>) before more than one byte past
/// the cap is held, so an endless answer costs nothing.
/// </summary>
public static class BoundedHttpBody
{
    public static async Task<ReadOnlyMemory<byte>> Read(HttpResponseMessage response, int maxBytes, CancellationToken cancel)
    {
        if (!response.IsSuccessStatusCode) throw new HttpRequestException($"the server answered {(int)response.StatusCode} {response.ReasonPhrase}");
        if (response.Content.Headers.ContentLength > maxBytes) throw TooLarge(maxBytes);
        await using var body = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        var buffer = new byte[maxBytes + 1];
        var length = 0;
        while (length < buffer.Length)
        {
            var read = await body.ReadAsync(buffer.AsMemory(length), cancel).ConfigureAwait(false);
            if (read == 0) return buffer.AsMemory(0, length);
            length += read;
        }
        throw TooLarge(maxBytes);
    }

    private static HttpRequestException TooLarge(int maxBytes) => new($"the answer is larger than {maxBytes / 1024} KiB");
}
