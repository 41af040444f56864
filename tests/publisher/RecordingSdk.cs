using Salon.Platform.Sdk;
using Salon.Platform.Ui;

namespace Salon.Tests.Publisher;

/// <summary>An SDK that writes down every call and answers as the test says; videos end when the test says.</summary>
internal sealed class RecordingSdk : IPublisherSdk
{
    public string ChannelName { get; set; } = "desktop";
    public string ProjectId { get; set; } = "salon-days-desktop";
    public bool HasExitDialog { get; set; }

    /// <summary>What readiness queries answer.</summary>
    public bool Ready { get; set; } = true;

    /// <summary>What the per-level gate answers.</summary>
    public bool MayOpen { get; set; } = true;

    /// <summary>Every call but the events, in order, as short lines ("open game_win", "gate game_win 3", ...).</summary>
    public List<string> Calls { get; } = new();

    public List<(string Name, IReadOnlyDictionary<string, string>? Attributes)> Events { get; } = new();

    public List<UiRect> NativeRects { get; } = new();

    private Action<AdResult, AdvertInfo>? _completion;
    private string _videoPosition = "";

    /// <summary>Ends the video that was asked for last with <paramref name="result"/>.</summary>
    public void EndVideo(AdResult result) => _completion!(result, new AdvertInfo(_videoPosition, 5f));

    public void OpenAdvert(string position, Action<AdResult, AdvertInfo> completion)
    {
        Calls.Add("video " + position);
        _videoPosition = position;
        _completion = completion;
    }

    public void OpenAdvert(string position) => Calls.Add("open " + position);

    public bool MayOpenAtLevel(string position, int level)
    {
        Calls.Add($"gate {position} {level}");
        return MayOpen;
    }

    public bool IsAdvertReady(string position)
    {
        Calls.Add("ready " + position);
        return Ready;
    }

    public void OpenNativeAdvert(UiRect rect, string position)
    {
        Calls.Add("native " + position);
        NativeRects.Add(rect);
    }

    public void OpenNativeAdvertWhenReady(UiRect rect, string position)
    {
        Calls.Add("native when ready " + position);
        NativeRects.Add(rect);
    }

    public void CloseAdvert(string position) => Calls.Add("close " + position);

    public void CustomEvent(string name) => Events.Add((name, null));

    public void CustomEvent(string name, IReadOnlyDictionary<string, string> attributes) => Events.Add((name, attributes));

    public void LevelStarted(string level) => Calls.Add("level started " + level);

    public void LevelFinished(string level, string score) => Calls.Add($"level finished {level} {score}");

    public void OpenPrivacyPolicy() => Calls.Add("privacy");

    public void OpenUserAgreement() => Calls.Add("terms");

    public void OpenExitDialog() => Calls.Add("exit dialog");

    public void OpenMoreGames() => Calls.Add("more games");

    public void ExitApplication() => Calls.Add("exit");

    public void CallActivityFunction(string name) => Calls.Add("activity " + name);
}
