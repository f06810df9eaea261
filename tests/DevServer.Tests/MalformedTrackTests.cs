/*
 * Sends uploads that are each wrong in one chosen way and checks that the server answers 400,
 * names the reason and keeps nothing. A case's name picks its entry in Cases and also serves as
 * the session id, which keeps cases apart on the shared server. Header cases alter a valid
 * TrackRequest, field cases go through Spoiled, and cases that a dictionary can't express are
 * assembled as raw JSON from RecordText.
 */
using System.Net;

namespace DevServer.Tests;

public sealed class MalformedTrackTests(ServerFixture fixture) : IClassFixture<ServerFixture>
{
    /// <summary>Each case spoils one thing of a well-formed upload for the session named by the case.</summary>
    private static readonly Dictionary<string, (string Reason, Func<string, TrackRequest> Spoil)> Cases = new()
    {
        ["no-api-version"] = ("missing header x-log-apiversion", s => LogBatches.Request(s) with { ApiVersion = null }),
        ["old-api-version"] = ("x-log-apiversion must be 0.6.0", s => LogBatches.Request(s) with { ApiVersion = "0.5.0" }),
        ["no-raw-size"] = ("missing header x-log-bodyrawsize", s => LogBatches.Request(s) with { SendRawSize = false }),
        ["raw-size-off-by-one"] = ("x-log-bodyrawsize is", s => OffByOne(LogBatches.Request(s))),
        ["raw-size-not-decimal"] = ("decimal byte count", s => LogBatches.Request(s) with { RawSize = "0x40" }),
        ["raw-size-negative"] = ("decimal byte count", s => LogBatches.Request(s) with { RawSize = "-1" }),
        ["raw-size-in-characters"] = ("but the body has", s => InCharacters(Logs(RecordText(s, "\"é\"")))),
        ["no-content-type"] = ("Content-Type", s => LogBatches.Request(s) with { ContentType = null }),
        ["text-content-type"] = ("Content-Type", s => LogBatches.Request(s) with { ContentType = "text/plain;charset=utf-8" }),
        ["no-charset"] = ("Content-Type", s => LogBatches.Request(s) with { ContentType = "application/json" }),
        ["unescaped-non-ascii"] = ("not printable ASCII", s => Logs(RecordText(s, "\"é\""))),
        ["not-json"] = ("not valid JSON", s => new("{\"__logs__\":[" + RecordText(s, "\"0\""))),
        ["body-is-array"] = ("body is not a JSON object", s => new("[" + RecordText(s, "\"0\"") + "]")),
        ["no-logs"] = ("no __logs__", s => new("{\"logs\":[" + RecordText(s, "\"0\"") + "]}")),
        ["extra-member"] = ("unexpected member '__topic__'", s => new("{\"__topic__\":\"t\",\"__logs__\":[" + RecordText(s, "\"0\"") + "]}")),
        ["logs-not-array"] = ("__logs__ is not an array", s => new("{\"__logs__\":" + RecordText(s, "\"0\"") + "}")),
        ["logs-empty"] = ("__logs__ is empty", _ => Logs("")),
        ["over-100-records"] = ("101 records", s => LogBatches.Request([.. Enumerable.Range(0, 101).Select(i => LogBatches.Record(s, i))])),
        ["record-not-object"] = ("record 1 is not a JSON object", s => Logs(RecordText(s, "\"0\"") + ",\"x\"")),
        ["field-not-text"] = ("field 'logIndex' is not a JSON string", s => Logs(RecordText(s, "7"))),
        ["field-repeated"] = ("repeats the field 'logIndex'", s => Logs(RecordText(s, "\"0\",\"logIndex\":\"1\""))),
        ["field-empty"] = ("field 'uid' is empty", s => Spoiled(s, r => r["uid"] = "")),
        ["field-unknown"] = ("unknown field 'deviceID'", s => Spoiled(s, r => r["deviceID"] = "d")),
        ["no-ev"] = ("lacks the field 'ev'", s => Spoiled(s, r => r.Remove("ev"))),
        ["no-value"] = ("lacks the field 'value'", s => Spoiled(s, r => r.Remove("value"))),
        ["no-client-ts"] = ("lacks the field 'clientTs'", s => Spoiled(s, r => r.Remove("clientTs"))),
        ["no-log-index"] = ("lacks the field 'logIndex'", s => Spoiled(s, r => r.Remove("logIndex"))),
        ["client-ts-in-ms"] = ("'clientTs' is not a 32-bit decimal count", s => Spoiled(s, r => r["clientTs"] = "1709210096789")),
        ["log-index-negative"] = ("'logIndex' is not a 32-bit decimal count", s => Spoiled(s, r => r["logIndex"] = "-1")),
        ["value-not-object"] = ("'value' is not a JSON object of texts", s => Spoiled(s, r => r["value"] = "[]")),
        ["value-not-json"] = ("'value' is not a JSON object of texts", s => Spoiled(s, r => r["value"] = "{passTime:12}")),
        ["value-number"] = ("'value' is not a JSON object of texts", s => Spoiled(s, r => r["value"] = "{\"passTime\":12}")),
    };

    /// <summary>
    /// Hands xUnit just the names; the test looks up the reason and the function itself, so a new
    /// entry in Cases becomes a test without further changes.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public async Task Malformed_upload_is_answered_400_with_its_reason_and_not_kept(string name)
    {
        var (reason, spoil) = Cases[name];

        // The name goes in as the session id, so a record that was wrongly kept would be found
        // under it below.
        var response = await fixture.Server.SendAsync(spoil(name));

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        // Matches a part of the answer, which ties the 400 to the intended check; a body refused
        // for some other reason fails here.
        Assert.Contains(reason, await response.Content.ReadAsStringAsync());
        Assert.Empty(await fixture.Server.RecordsOfSessionAsync(name));
    }

    /// <summary>
    /// Changes the record before it is serialized, so the JSON and the raw size header stay
    /// consistent and the field is the one thing wrong.
    /// </summary>
    private static TrackRequest Spoiled(string session, Action<Dictionary<string, string>> change) =>
        LogBatches.Request(LogBatches.Record(session, change));

    /// <summary>
    /// Joins raw record texts without serializing them, so unescaped characters, repeated fields
    /// and non-object elements reach the server as written. An empty string gives an empty array.
    /// </summary>
    private static TrackRequest Logs(string records) => new("{\"__logs__\":[" + records + "]}");

    /// <summary>
    /// ByteCount comes from the body, which stays unchanged, so a 300-byte body would be announced
    /// as 301.
    /// </summary>
    private static TrackRequest OffByOne(TrackRequest request) => request with { RawSize = (request.ByteCount + 1).ToString() };

    /// <summary>
    /// Announces characters instead of UTF-8 bytes. The two differ only for non-ASCII text: the "é"
    /// in its case is one character but two bytes, so the header is one too small. That body breaks
    /// the ASCII rule as well, yet the case expects the size reason.
    /// </summary>
    private static TrackRequest InCharacters(TrackRequest request) => request with { RawSize = request.Body.Length.ToString() };

    /// <summary>A well-formed record's JSON with its logIndex written as the given raw JSON value.</summary>
    private static string RecordText(string session, string logIndexJson) =>
        LogBatches.Body([LogBatches.Record(session, 0)])["{\"__logs__\":[".Length..^2]
            .Replace("\"logIndex\":\"0\"", "\"logIndex\":" + logIndexJson);
}
