using System.Reflection;
using System.Text.Json.Nodes;
using Varnhold.Game.Foundation;
using Varnhold.Game.Online;

namespace Varnhold.Playtest;

/// <summary>
/// Stands between one game and its cloud. Each record that the game sends has to be the live one, and has to land where a
/// login of the same account on another computer reads it: in the cloud folder's <c>accounts/ID/SaveData.json</c>. Each
/// save made while the account is signed in, compared with the cloud and out of its minute's cooldown has to be sent.
/// </summary>
internal sealed class CloudWatch(string dataFolder, Action<string> report, Excuses excuses)
{
    /// <summary>At most one upload a minute, on the scaled clock.</summary>
    private const double CooldownSeconds = 60;

    private const string Key = "SaveData";

    private const string RefusedAsBehind = "The cloud holds a record further ahead than this one, which the next sign-in brings";

    private static readonly FieldInfo DeferredSync =
        typeof(PlayFabLoginProviderBase).GetField("deferredSync", BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new PlaytestException("The login no longer holds back its synchronisation in 'deferredSync'.");

    private readonly List<Upload> pending = [];
    private readonly List<Upload> sentThisFrame = [];
    private string? account;
    private int loginsThisFrame;

    /// <summary>While a sign-in's answer is handled, which may send the live record as it is, unsaved.</summary>
    private bool isSigningIn;
    private bool isReplacedThisFrame;
    private long foreignWriteFrame = -1;
    private long loginFrame = -1;
    private long lastVersion = -1;
    private int lastCloudRecords;
    private bool wasReady;
    private double nextUploadAt;
    private double? lastUploadAt;

    public int Sent { get; private set; }

    public OnlineServices Surround(OnlineServices services) => services with { Cloud = new Spy(services.Cloud, this) };

    /// <summary>Another computer has written the account's record since: what lands before then may be overwritten.</summary>
    public void NoteForeignWrite() => foreignWriteFrame = Time.Frame;

    /// <summary>The record was read from the file again, which is no save.</summary>
    public void NoteReplaced() => isReplacedThisFrame = true;

    /// <summary>Called at the end of each frame, once the frame's saves and uploads are all made.</summary>
    public void Observe()
    {
        if (DataManager.MeOrNull is not { } data)
            return;

        var record = data.GetLocalGameData();
        bool isReady = PlayFabManager.MeOrNull?.GetLoginProvider() is { IsLoggedIn: true, IsAccountConnected: true } provider
            && DeferredSync.GetValue(provider) is null;
        bool isDownloaded = data.CloudSyncVersion != lastCloudRecords;
        bool isDue = wasReady && isReady && loginsThisFrame == 0 && !isDownloaded && !isReplacedThisFrame && Time.Now >= nextUploadAt;
        if (isDue && lastVersion >= 0 && record.version != lastVersion && sentThisFrame.Count == 0 && IsSaved(record.version))
        {
            string last = lastUploadAt is { } at ? $"{Time.Now - at:F0} s before" : "never";
            report($"The save of version {record.version} was not sent to the cloud, although the account was signed in, "
                + $"and the last upload was {last}.");
        }

        if (sentThisFrame.Count > 0 || isDownloaded)
            nextUploadAt = Time.Now + CooldownSeconds;
        if (sentThisFrame.Count > 0)
            lastUploadAt = Time.Now;
        (lastVersion, lastCloudRecords, wasReady) = (record.version, data.CloudSyncVersion, isReady);
        (loginsThisFrame, isReplacedThisFrame) = (0, false);
        sentThisFrame.Clear();
    }

    private string SavePath => Path.Combine(dataFolder, C.SAVE_DATA_FILE_NAME);

    private string CloudRecordPath(string id) => Path.Combine(dataFolder, "cloud", "accounts", id, $"{Key}.json");

    private bool IsSaved(long version) =>
        RecordFile.ReadSave(SavePath, isGameWritten: false)?["version"]?.GetValue<long>() == version;

    /// <summary>
    /// A sign-in that finds this record ahead of the cloud's lifts the cooldown and sends it at once, unless a battle holds
    /// the synchronisation back. The record is taken as the sign-in found it, before its answer was handled.
    /// </summary>
    private void Synchronised(JsonObject? copy, JsonObject? live, int sentBefore)
    {
        if (Sent > sentBefore || live is null
            || PlayFabManager.MeOrNull?.GetLoginProvider() is not { IsLoggedIn: true, IsAccountConnected: true } provider
            || DeferredSync.GetValue(provider) is not null)
        {
            return;
        }

        if (copy is null || Progress(copy, live) < 0)
        {
            string cloudHolds = copy is null ? "none" : $"one of version {copy["version"]}";
            report($"A sign-in found the record of version {live["version"]} ahead of the cloud's ({cloudHolds}), but did not send it.");
        }
    }

    /// <summary>The cloud's copy in a sign-in's answer, or null when it holds none that can be read.</summary>
    private static JsonObject? CopyIn(LoginResult result)
    {
        if (result.UserData?.GetValueOrDefault(Key) is not { } text || string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            return RecordFile.Read(text, "cloud record", isGameWritten: false);
        }
        catch (PlaytestException)
        {
            return null;
        }
    }

    /// <summary>Positive when the first record is further ahead, by the record's documented order of progress.</summary>
    private static int Progress(JsonObject first, JsonObject second)
    {
        string[] counts = ["currentWorld", "maxLevelWon", "playerUnitLevel", "summoningLevel", "totalCardsBought"];
        foreach (string name in counts)
        {
            if (first[name]!.GetValue<int>().CompareTo(second[name]!.GetValue<int>()) is not 0 and var order)
                return order;
        }

        foreach (string name in (string[])["hasBoughtUnit2", "hasBoughtUnit3"])
        {
            if (first[name]!.GetValue<bool>().CompareTo(second[name]!.GetValue<bool>()) is not 0 and var order)
                return order;
        }

        var (a, b) = (first["foodRate"]!.GetValue<float>(), second["foodRate"]!.GetValue<float>());
        if (Math.Abs(a - b) >= Math.Max(1e-6f * Math.Max(Math.Abs(a), Math.Abs(b)), 8 * float.Epsilon))
            return a > b ? 1 : -1;

        int order2 = first["playerCards"]!.AsArray().Count.CompareTo(second["playerCards"]!.AsArray().Count);
        if (order2 != 0)
            return order2;
        if (first["version"]!.GetValue<long>().CompareTo(second["version"]!.GetValue<long>()) is not 0 and var versions)
            return versions;
        if (first["gems"]!.GetValue<double>().CompareTo(second["gems"]!.GetValue<double>()) is not 0 and var gems)
            return gems;

        var (played, played2) = (first["timePlayed"]!.GetValue<double>(), second["timePlayed"]!.GetValue<double>());
        if (Math.Abs(played - played2) > CooldownSeconds)
            return played.CompareTo(played2);
        return first["coins"]!.GetValue<double>().CompareTo(second["coins"]!.GetValue<double>());
    }

    private void LoggedIn(LoginResult result)
    {
        account = result.PlayerId;
        loginFrame = Time.Frame;
        loginsThisFrame++;
    }

    /// <summary>What the game hands over is read as the cloud's copy, and compared with the live record and the save.</summary>
    private Upload? Offered(IReadOnlyDictionary<string, string> data)
    {
        if (data.Count != 1 || !data.TryGetValue(Key, out string? text))
        {
            report($"The cloud was sent the keys {string.Join(", ", data.Keys)}, not {Key} alone.");
            return null;
        }

        JsonObject fields;
        try
        {
            fields = RecordFile.Read(text, "cloud record", isGameWritten: true);
        }
        catch (PlaytestException unreadable)
        {
            report(unreadable.Message);
            return null;
        }

        if (RecordRules.Difference(RecordFields.ValuesOf(DataManager.Me.GetLocalGameData()), fields) is { } fromLive)
            report($"The record sent to the cloud differs from the live one: {fromLive}.");
        // A login's synchronisation sends the live record unsaved. What a save sends has a version of its own.
        long version = fields["version"]!.GetValue<long>();
        var saved = version == lastVersion || isSigningIn ? null : RecordFile.ReadSave(SavePath, isGameWritten: false);
        if (saved?["version"]?.GetValue<long>() == version && RecordRules.Difference(saved, fields) is { } fromSave)
            report($"The record sent to the cloud differs from the save of the same version: {fromSave}.");

        var upload = new Upload(fields, account, Time.Frame);
        pending.Add(upload);
        sentThisFrame.Add(upload);
        Sent++;
        return upload;
    }

    /// <summary>The work is done in the order asked, so the file holds this record or one sent after it.</summary>
    private void Landed(Upload upload)
    {
        int place = pending.IndexOf(upload);
        var candidates = pending[Math.Max(place, 0)..];
        pending.RemoveRange(0, place + 1);
        if (foreignWriteFrame >= upload.Frame || upload.Account is not { } id)
            return;

        string where = $"accounts/{id}/{Key}.json";
        string path = CloudRecordPath(id);
        if (!File.Exists(path))
        {
            report($"The cloud reported the record of version {upload.Fields["version"]} saved, but there is no {where}.");
            return;
        }

        var landed = RecordFile.Read(File.ReadAllText(path), "cloud record", isGameWritten: true);
        if (!candidates.Any(sent => RecordRules.Difference(sent.Fields, landed) is null))
        {
            report($"The cloud reported the record of version {upload.Fields["version"]} saved, but {where} holds another: "
                + $"{RecordRules.Difference(upload.Fields, landed)}.");
        }
    }

    /// <summary>
    /// The cloud keeps a record that is further ahead than the one sent: one that another computer left, and that no
    /// sign-in has brought since, or one that this game sent before its record fell behind by the order of progress, as
    /// the journey on from the last world does, which begins the world afresh.
    /// </summary>
    private void Failed(Upload upload, CloudError error)
    {
        pending.Remove(upload);
        if (error.Code == CloudErrorCode.Conflict && (foreignWriteFrame > loginFrame || IsCloudAhead(upload)))
            excuses.AllowOnce(RefusedAsBehind);
    }

    private bool IsCloudAhead(Upload upload)
    {
        if (upload.Account is not { } id || !File.Exists(CloudRecordPath(id)))
            return false;
        try
        {
            var kept = RecordFile.Read(File.ReadAllText(CloudRecordPath(id)), "cloud record", isGameWritten: false);
            return Progress(kept, upload.Fields) > 0;
        }
        catch (PlaytestException)
        {
            return false;
        }
    }

    private sealed record Upload(JsonObject Fields, string? Account, long Frame);

    /// <summary>Passes every request on, and tells the watch of logins and uploads as they are asked and answered.</summary>
    private sealed class Spy(ICloudBackend cloud, CloudWatch watch) : ICloudBackend
    {
        public string TitleId => cloud.TitleId;

        public CloudEntity? Entity => cloud.Entity;

        public void LoginWithCustomId(CustomIdLoginRequest request, Action<LoginResult> onSuccess, Action<CloudError> onFailure) =>
            cloud.LoginWithCustomId(request, Told(onSuccess), onFailure);

        public void LoginWithGameServices(
            GameServicesLoginRequest request, Action<LoginResult> onSuccess, Action<CloudError> onFailure) =>
            cloud.LoginWithGameServices(request, Told(onSuccess), onFailure);

        public void UpdateUserData(
            IReadOnlyDictionary<string, string> data, EntryJudge judge, Action<UserDataUpdated> onSuccess,
            Action<CloudError> onFailure)
        {
            var upload = watch.Offered(data);
            cloud.UpdateUserData(
                data,
                judge,
                update =>
                {
                    if (upload is not null)
                        watch.Landed(upload);
                    onSuccess(update);
                },
                error =>
                {
                    if (upload is not null)
                        watch.Failed(upload, error);
                    onFailure(error);
                });
        }

        public void ExecuteFunction(FunctionRequest request, Action<FunctionResult> onSuccess, Action<CloudError> onFailure) =>
            cloud.ExecuteFunction(request, onSuccess, onFailure);

        public void ForgetAllCredentials() => cloud.ForgetAllCredentials();

        private Action<LoginResult> Told(Action<LoginResult> onSuccess) => result =>
        {
            watch.LoggedIn(result);
            var (copy, live, sent) = (CopyIn(result), DataManager.MeOrNull?.GetLocalGameData() is { } record ? RecordFields.ValuesOf(record) : null, watch.Sent);
            watch.isSigningIn = true;
            try
            {
                onSuccess(result);
            }
            finally
            {
                watch.isSigningIn = false;
            }

            watch.Synchronised(copy, live, sent);
        };
    }
}
