/*
 * Checks how the policy text is fetched and judged, using a canned web server for Fetch and plain
 * strings for Interpret. Failed means that no usable answer arrived: a wrong address, an error
 * status or too many bytes. Refused means that the content itself was turned down, and Downloaded
 * carries the cleaned text.
 */
using Nitroflip.Game.Startup;
using Nitroflip.Game.Tests.Support;

namespace Nitroflip.Game.Tests.Startup;

public sealed class PolicyTextDownloadTests : IDisposable
{
    private readonly CannedWebServer web = new();

    public void Dispose() => web.Dispose();

    /// <summary>
    /// A relative or empty address ends the same way as a foreign scheme: a Failed result with a
    /// reason, not an exception.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/policy.txt")]
    [InlineData("policy.txt")]
    [InlineData("")]
    public async Task Only_an_http_or_https_address_is_requested(string address)
    {
        var result = await PolicyTextDownload.Fetch(address, TimeSpan.FromSeconds(1));
        Assert.Equal(PolicyTextOutcome.Failed, result.outcome);
        Assert.Contains("not an http or https address", result.reason);
    }

    [Fact]
    public async Task An_error_status_or_an_answer_over_64_KiB_fails_the_download()
    {
        // The letter a is one byte in UTF-8, so this body is exactly one byte over the limit.
        web.Answer("/gone.txt", "gone", status: 500).Answer("/big.txt", new string('a', PolicyTextDownload.MaxBytes + 1));
        var gone = await PolicyTextDownload.Fetch(web.Address("/gone.txt"), TimeSpan.FromSeconds(5));
        var big = await PolicyTextDownload.Fetch(web.Address("/big.txt"), TimeSpan.FromSeconds(5));
        Assert.Equal((PolicyTextOutcome.Failed, PolicyTextOutcome.Failed), (gone.outcome, big.outcome));
        Assert.Contains("500", gone.reason);
        Assert.Contains("64 KiB", big.reason);
    }

    [Fact]
    public async Task A_text_of_exactly_64_KiB_is_accepted_as_plain_text_without_control_characters()
    {
        // The carriage return, bell and escape characters are dropped, while the newline and tab
        // stay. The "[31m" after the escape is ordinary text and remains.
        var text = "Line one\r\nline\u0007 two\u001b[31m\t!" ;
        // Padding is worked out in UTF-8 bytes, which brings the body to exactly MaxBytes, the
        // largest size accepted.
        web.Answer("/policy.txt", text + new string('.', PolicyTextDownload.MaxBytes - System.Text.Encoding.UTF8.GetByteCount(text)));
        var result = await PolicyTextDownload.Fetch(web.Address("/policy.txt"), TimeSpan.FromSeconds(5));
        Assert.Equal(PolicyTextOutcome.Downloaded, result.outcome);
        Assert.StartsWith("Line one\nline two[31m\t!..", result.text);
    }

    /// <summary>
    /// An answer of only white space counts as empty.
    /// </summary>
    [Theory]
    [InlineData("<div>policy</div>")]
    [InlineData("<script>alert(1)</script>")]
    [InlineData("an element of a page")]
    [InlineData("  \n ")]
    public void A_web_page_or_an_empty_answer_is_refused(string answer) =>
        Assert.Equal(PolicyTextOutcome.Refused, PolicyTextDownload.Interpret(answer).outcome);
}
