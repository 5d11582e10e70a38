/*
 * Covers the helpers beneath the managers: web requests with their retries, digests, lower-casing
 * and the pair list. The request tests replace the host's answer with one that breaks off, refuses
 * or stays silent, then check the error and how often the host was asked.
 */
using System.IO.Pipelines;
using WebRequest = Kelvane.Utilities.WebRequest;

namespace Kelvane.Bundles.Tests;

public sealed class UtilitiesTests : HostTest
{
    /// <summary>
    /// With two cuts the third request succeeds. If the line always breaks, the first try and ten
    /// more make 11, and the last error is kept.
    /// </summary>
    [Theory]
    [InlineData(2, null, 3)]
    [InlineData(int.MaxValue, "The line broke.", 11)]
    public void A_transfer_that_is_cut_off_starts_over_but_not_for_ever(int cuts, string? error, int requests)
    {
        // The count already includes the request being answered, so a limit of 2 breaks the first
        // two.
        Host.Answer = () => new HttpResponseMessage
        {
            Content = Host.Requests.Count <= cuts ? new StreamContent(new BreakingStream()) : new StringContent("whole"),
        };

        var request = Await(new WebRequest("http://host/file"));

        Assert.Equal((error, requests), (request.Error, Host.Requests.Count));
        // The "who" received before each break is dropped: it neither precedes "whole" nor remains
        // after a failure.
        Assert.Equal(error is null ? "whole" : "", request.Text);
    }

    /// <summary>
    /// Even 206, a success code in HTTP, counts as a refusal. The abort comes after the end and
    /// must not change the outcome, and the body of the answer is not kept.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.NotFound, "HTTP/1.1 404 Not Found")]
    [InlineData(HttpStatusCode.PartialContent, "ResponseCode: 206")]
    public void A_refusal_is_not_tried_again(HttpStatusCode status, string error)
    {
        Host.Answer = () => new HttpResponseMessage(status) { Content = new StringContent("No.") };

        var request = Await(new WebRequest("http://host/file"));
        request.Abort();

        Assert.Equal((error, (long)status, 0), (request.Error, request.ResponseCode, request.Bytes.Length));
        Assert.Single(Host.Requests);
    }

    [Fact]
    public void A_silent_host_gets_ten_more_chances_of_five_seconds_unless_the_download_is_aborted()
    {
        Platform.AwaitsNetwork = false;
        // Nobody writes to this pipe, so the body neither brings a byte nor ends.
        Host.Answer = () => new HttpResponseMessage { Content = new StreamContent(new Pipe().Reader.AsStream()) };
        var patient = new WebRequest("http://host/file");
        var aborted = DownloadTaskFactory.Create("http://host/file");

        aborted.Reset();
        aborted.MoveNext();
        // Eleven tries of five seconds make 55, so the request is still open at 54 and has timed
        // out by 56.
        Platform.Run(seconds: 54);
        Assert.False(patient.IsDone);
        Platform.Run(seconds: 2);

        Assert.Equal("Timeout", patient.Error);
        Assert.Equal("Http response code: 0 error: Aborted url: http://host/file", aborted.Error);
    }

    [Fact]
    public void Digests_and_keys_have_their_stored_form()
    {
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Md5.ComputeHash("abc"));
        // Only A to Z are changed. Ä stays, and so do @ and [, the neighbours of that range in
        // ASCII.
        Assert.Equal("assets/Ähre@[z", EncodingUtilities.FastToLower("Assets/ÄHRE@[Z"));
    }

    [Fact]
    public void List_pairs_keep_repeated_keys_until_they_become_a_dictionary()
    {
        var pairs = new ListPairs<string, int>(["a", "b"], [1, 2]) { new Dictionary<string, int> { ["a"] = 3 } };
        pairs.Add(new[] { 4 }.ToListPairs(number => $"{number}"));

        // Lists of unequal length are refused before anything is added, as the unchanged keys
        // below show.
        Assert.Throws<InvalidOperationException>(() => pairs.AddRange(["c"], []));
        Assert.Equal(["a", "b", "a", "4"], pairs.Keys);
        Assert.Equal([1, 2, 3, 4], pairs.Values);
        Assert.Equal((true, false), (pairs.ContainsKey("b"), pairs.ContainsKey(null)));
        // Without the check the last value of a repeated key wins, so a gives 3 and not 1.
        Assert.Equal(3, pairs.ToDictionary(checkDuplicates: false)["a"]);
        Assert.Equal("Keys duplicates detected: a", Assert.Throws<InvalidOperationException>(() => pairs.ToDictionary(true)).Message);
    }

    [Fact]
    public void List_pairs_make_room_for_exactly_what_is_added()
    {
        // The list starts full, so each addition has to make room: 3 + 1 = 4, + 2 = 6, + 1 = 7.
        // Growth by doubling would give other numbers.
        var pairs = new ListPairs<string, int>(3) { { "a", 1 }, { "b", 2 }, { "c", 3 } };

        pairs.AddRange(["d"], [4]);
        var afterKeys = pairs.Capacity;
        pairs.Add(new ListPairs<string, int>(["e", "f"], [5, 6]));
        var afterList = pairs.Capacity;
        pairs.Add(new Dictionary<string, int> { ["g"] = 7 });

        Assert.Equal((4, 6, 7), (afterKeys, afterList, pairs.Capacity));
    }

    private sealed class BreakingStream() : MemoryStream(Bytes("who"))
    {
        /// <summary>
        /// At the end of the data a stream would return 0, which means a complete body; throwing
        /// makes it a broken line instead.
        /// </summary>
        public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
            Position < Length ? base.ReadAsync(buffer, cancellationToken) : throw new IOException("The line broke.");
    }
}
