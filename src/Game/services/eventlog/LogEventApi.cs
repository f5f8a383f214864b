using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;
using mygame.sdk;

namespace Myapi;

/// <summary>
/// The event log: each event is one POST of a JSON object to the log server's address for its kind, with the game,
/// device, version, platform, country, creation time and a per-event id ("eventid", the same on every resend, so that a
/// server can drop repeats) as query parameters. Each event is appended to the retry file "log.dat" of the data folder
/// before its first send and removed once a send succeeds, so a quit or a kill loses none; what failed is sent again,
/// head first and one pass at a time, after the next success and at start. The device id is masked in the file, with
/// a sealed copy (<see cref="DeviceIdSeal"/>) that puts the id the event was recorded with back at the resend. Without a server address nothing is sent or kept; the file keeps at most
/// <see cref="MaxQueued"/> entries: past that the oldest go at once, down to <see cref="TrimBatch"/> fewer.
/// </summary>
public sealed class LogEventApi
{
    /// <summary>The retry file in the data folder.</summary>
    public const string LogFile = "log.dat";

    /// <summary>Oldest entries beyond this many are dropped, so that a long time without a server cannot fill the disk.</summary>
    public const int MaxQueued = 1000;

    /// <summary>How far below <see cref="MaxQueued"/> a full queue is cut, so the file is rewritten once per that many events.</summary>
    public const int TrimBatch = 100;

    const string deviceIdKey = "deviceid=";
    const long maxAgeMillis = 259_200_000;
    const int maxTries = 3;
    // A send that never ends would hold the one retry pass for the rest of the run.
    const int sendTimeoutSeconds = 30;

    static readonly JsonSerializerOptions bodyOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    readonly DataStorage storage;
    readonly DeviceIdSeal seal;
    bool isPushing;
    int inFlight;

    /// <summary>The platform name sent with every event.</summary>
    public string platform = "ANDROID";

    /// <summary>The retry queue, oldest first; mirrors the retry file.</summary>
    public readonly List<ObjectLog> listQueueLog = [];

    LogEventApi()
    {
        storage = World.Current.Storage;
        // A kill while the retry file or the key was being written leaves a temp file that nothing else would remove.
        storage.DeleteTempFiles(LogFile);
        storage.DeleteTempFiles(DeviceIdSeal.KeyFile);
        seal = new DeviceIdSeal(storage);
    }

    /// <summary>The uploader of the running world; the first call loads the retry file.</summary>
    public static LogEventApi Instance() => World.Current.Registry.GetOrAdd(static () =>
    {
        var made = new LogEventApi();
        made.readLog();
        return made;
    });

    /// <summary>True while a retry pass has a request in flight.</summary>
    public bool isPushingMemLog => isPushing;

    /// <summary>Sends started and not yet answered.</summary>
    internal int sendsInFlight => inFlight;

    static PlayerPrefsBase Store => PlayerPrefsBase.Instance;

    /// <summary>Sends a new event, kept in the retry file until a send succeeds; with "mem_flag_log" not 1 or no server address it is dropped.</summary>
    public void LogEvent(MyEventLog eventLog, string jsonData, bool isFoceLog)
    {
        var url = getbaseParam(eventLog);
        if (Store.getInt("mem_flag_log", 1) != 1 || !isSendable(url)) return;
        var entry = saveLog(url, jsonData);
        if (entry != null) entry.isSending = true;
        post(url, jsonData, ok =>
        {
            if (entry != null) entry.isSending = false;
            if (!ok) return;
            if (entry != null) removeLogwhenLogOkOrOvertime(entry);
            pushMemLog();
        });
    }

    public void logLogin() => LogEvent(MyEventLog.login, body(new JsonObject { ["country"] = country() }), false);

    public void logLevel(int lv, string gameMode, TypeDif typeDif, LevelPassStatus passLevelStatus, int dua, string where) =>
        LogEvent(MyEventLog.logLevel, body(new JsonObject
        {
            ["level"] = lv,
            ["mode"] = gameMode,
            ["levelDifficulty"] = typeDif.ToString(),
            ["duration"] = dua.ToString(CultureInfo.InvariantCulture),
            ["passLevelStatus"] = passLevelStatus.ToString(),
            ["where"] = where,
        }), false);

    public void logInApp(string productId, string transactionId, string purchaseToken, string currencyCode, float price, string where) =>
        LogEvent(MyEventLog.logInApp, body(new JsonObject
        {
            ["level"] = GameRes.LevelCommon(),
            ["productId"] = productId,
            ["transactionId"] = transactionId,
            ["purchaseToken"] = "purchaseToken",
            ["currencyCode"] = currencyCode,
            ["price"] = price,
            ["where"] = where,
        }), false);

    public void logResource(int lv, string flowtype, string itemtype, int itemid, string currency, int amount, int vaB, int vaA, string des) =>
        LogEvent(MyEventLog.logResource, body(new JsonObject
        {
            ["level"] = lv,
            ["flowType"] = flowtype,
            ["itemType"] = itemtype,
            ["itemId"] = itemid,
            ["currency"] = currency,
            ["amount"] = amount,
            ["valueBefore"] = vaB,
            ["valueAfter"] = vaA,
            ["dictionaryDetail"] = des,
        }), false);

    public void logSessionMode(int lv, string mode, long startTime, long endTime, int duration) =>
        LogEvent(MyEventLog.logSessionMode, body(new JsonObject
        {
            ["level"] = lv,
            ["mode"] = mode,
            ["startTime"] = startTime,
            ["endTime"] = endTime,
            ["duration"] = duration,
        }), false);

    /// <summary>An ad event with the running ad number, which grows whether or not the event was sent.</summary>
    public void LogAds(AdsTypeLog typeLog, string where)
    {
        var count = Store.getInt("gameResCountAds", 1);
        LogEvent(MyEventLog.logAd, body(new JsonObject
        {
            ["level"] = GameRes.LevelCommon(),
            ["typeAd"] = typeLog.ToString(),
            ["where"] = where,
            ["count"] = count,
        }), false);
        Store.setInt("gameResCountAds", count + 1);
    }

    /// <summary>One retry pass: raises the head's try count, saves the file and resends the head; a success moves on to the next entry. A pass already running is not doubled.</summary>
    public void pushMemLog()
    {
        // An event whose first send is still out is not sent twice.
        var head = listQueueLog.Find(e => !e.isSending);
        if (isPushing || head == null) return;
        // Entries of older files queued while no server address was known go to the address known now; without one
        // they wait without using up their tries.
        var url = withDeviceId(isSendable(head.url) ? head.url : Store.getString("mem_url_log", AppConfig.urlLogEvent) + head.url, head);
        if (!isSendable(url)) return;
        head.tryCount++;
        saveListLog();
        isPushing = true;
        post(url, head.jsonData, ok =>
        {
            isPushing = false;
            if (!ok) return;
            removeLogwhenLogOkOrOvertime(head);
            pushMemLog();
        });
    }

    /// <summary>The request URL of an event kind, with a new event id; query values are percent-encoded.</summary>
    public string getbaseParam(MyEventLog eventlog)
    {
        var seconds = GameHelper.CurrentTimeMilisReal() / 1000;
        return Store.getString("mem_url_log", AppConfig.urlLogEvent) + "/" + eventlog
            + "?gameid=" + AppConfig.gameID.ToString(CultureInfo.InvariantCulture)
            + "&" + deviceIdKey + PercentEncoding.Encode(deviceId())
            + "&version=" + AppConfig.verapp.ToString(CultureInfo.InvariantCulture)
            + "&platform=" + PercentEncoding.Encode(platform)
            + "&country=" + PercentEncoding.Encode(country())
            + "&createTime=" + seconds.ToString(CultureInfo.InvariantCulture)
            + "&eventid=" + Guid.NewGuid().ToString("N");
    }

    /// <summary>Queues an event and appends its line to the retry file; null, and not queued, when the file refused it.</summary>
    public ObjectLog? saveLog(string url, string jsonData)
    {
        var entry = new ObjectLog { logId = GameHelper.CurrentTimeMilisReal(), url = url, jsonData = jsonData, tryCount = 0 };
        try
        {
            storage.AppendLine(LogFile, fileLine(entry));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Debug.LogWarning(SdkUtil.LogPrefix + "ex=" + e.Message);
            return null;
        }
        listQueueLog.Add(entry);
        if (listQueueLog.Count > MaxQueued)
        {
            listQueueLog.RemoveRange(0, listQueueLog.Count - (MaxQueued - TrimBatch));
            saveListLog();
        }
        return entry;
    }

    /// <summary>Rewrites the retry file from the queue, whole or not at all.</summary>
    public void saveListLog()
    {
        var text = new StringBuilder();
        foreach (var entry in listQueueLog) text.Append(fileLine(entry)).Append('\n');
        try
        {
            // Rename-over keeps the file whole through a kill; a disk flush per event would stall the frame.
            storage.WriteText(LogFile, text.ToString(), flushToDisk: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Debug.LogWarning(SdkUtil.LogPrefix + "ex=" + e.Message);
        }
    }

    /// <summary>Loads the queue from the retry file, skipping lines that are not entries and entries tried more than 3 times that are over 3 days old.</summary>
    public void readLog()
    {
        listQueueLog.Clear();
        string? text;
        try
        {
            text = storage.ReadText(LogFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Debug.LogWarning(SdkUtil.LogPrefix + "ex=" + e.Message);
            return;
        }
        if (string.IsNullOrEmpty(text)) return;
        var now = GameHelper.CurrentTimeMilisReal();
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            if (line.Length == 0) continue;
            var entry = new ObjectLog();
            if (!entry.fromData(line)) continue;
            if (entry.tryCount > maxTries && now - entry.logId > maxAgeMillis) continue;
            listQueueLog.Add(entry);
        }
        // A torn last line would swallow the next appended one: start the file afresh.
        if (!text.EndsWith('\n')) saveListLog();
    }

    /// <summary>Removes the entry from the queue and rewrites the file; an entry already gone changes nothing.</summary>
    public void removeLogwhenLogOkOrOvertime(ObjectLog log)
    {
        if (!listQueueLog.Remove(log)) return;
        saveListLog();
    }

    /// <summary>True when the reply is a JSON object whose "status" is the number 1.</summary>
    public static bool isReplyOk(string reply)
    {
        try
        {
            return JsonNode.Parse(reply) is JsonObject root
                && root["status"] is JsonValue status
                && status.GetValueKind() == JsonValueKind.Number
                && status.TryGetValue<long>(out var value) && value == 1;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            return false;
        }
    }

    static string country() => GameHelper.Instance?.countryCode ?? "";

    static string deviceId()
    {
        var helper = GameHelper.Instance;
        var adsId = helper?.AdsIdentify ?? "";
        return adsId.Length > 2 ? adsId : helper?.deviceid ?? SystemInfo.DeviceUniqueIdentifier;
    }

    // The file holds the device id masked as in the logs and sealed; the whole id exists only in memory and on the wire.
    string fileLine(ObjectLog entry)
    {
        var (start, end) = deviceIdValue(entry.url);
        if (start < 0) return entry.toString();
        var id = PercentEncoding.Decode(entry.url[start..end]);
        if (isMasked(id)) return entry.toString();
        if (entry.sealedDeviceId.Length == 0) entry.sealedDeviceId = seal.seal(id);
        var masked = PercentEncoding.Encode(LogMask.id(id));
        return new ObjectLog { logId = entry.logId, tryCount = entry.tryCount, url = entry.url[..start] + masked + entry.url[end..], jsonData = entry.jsonData, sealedDeviceId = entry.sealedDeviceId }.toString();
    }

    // An entry read back from the file carries the masked id: the id it was recorded with goes back in its place, or,
    // when that cannot be opened (a line of an older file, a lost key), the device's own id.
    string withDeviceId(string url, ObjectLog entry)
    {
        var (start, end) = deviceIdValue(url);
        if (start < 0 || !isMasked(PercentEncoding.Decode(url[start..end]))) return url;
        return url[..start] + PercentEncoding.Encode(seal.open(entry.sealedDeviceId) ?? deviceId()) + url[end..];
    }

    static bool isMasked(string id) => id.EndsWith(LogMask.Ellipsis, StringComparison.Ordinal);

    static (int start, int end) deviceIdValue(string url)
    {
        var query = url.IndexOf('?');
        if (query < 0) return (-1, -1);
        var key = url.IndexOf("&" + deviceIdKey, query, StringComparison.Ordinal);
        if (key < 0) return (-1, -1);
        var start = key + 1 + deviceIdKey.Length;
        var end = url.IndexOf('&', start);
        return (start, end < 0 ? url.Length : end);
    }

    static string body(JsonObject fields) => fields.ToJsonString(bodyOptions);

    static bool isSendable(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    void post(string url, string jsonData, Action<bool> done)
    {
        var api = ApiManager.Instance;
        if (api == null || !isSendable(url))
        {
            done(false);
            return;
        }
        inFlight++;
        api.postRequest(url, jsonData, (ok, text) =>
        {
            inFlight--;
            done(ok && isReplyOk(text));
        }, sendTimeoutSeconds, false, false);
    }
}
