/*
 * Turns remote text values into bools, floats and strings, falling back to the caller's default
 * when a key has no value or its text does not parse. Each typed getter fetches its text through
 * ZEBAnalytics_GetStringValue, which asks LocalRemoteSource, so a change there reaches them all.
 * Nothing is cached here: every call looks up and parses again. The component part only keeps
 * Instance pointing at the live object, which the getters do not consult.
 */
using System.Globalization;
using Salon.Platform.Diagnostics;
using Salon.Platform.Scene;

namespace Salon.Game.Publisher;

/// <summary>
/// Typed reads of remote values with defaults; every read is traced. The getters are static and
/// work before the component exists. One live instance: a second one in the same world removes itself.
/// </summary>
public sealed class RemoteConfigHelper : Component
{
    private static Action<bool>? onRemoteReady;

    /// <summary>Seconds to wait for a remote service; the local source answers at once.</summary>
    public float RemoteTimeOut = 5f;

    public static bool isRemoteReady;
    public static bool isRemoteEventTriggered;

    public static RemoteConfigHelper? Instance { get; private set; }

    /// <summary>For a remote service that reports readiness; the local source never needs to.</summary>
    public static event Action<bool>? OnRemoteReady
    {
        add => onRemoteReady += value;
        remove => onRemoteReady -= value;
    }

    public static bool GetBool(string key, bool defaultVal)
    {
        var s = ZEBAnalytics_GetStringValue(key);
        DebugLog("GetBool -> key = " + key + ", received stringVal = " + s);
        if (string.IsNullOrEmpty(s))
        {
            DebugLog("GetBool -> stringVal IsNullOrEmpty -> can't find firebase value for key = " + key + ", return default value = " + defaultVal);
            return defaultVal;
        }
        // TryParse ignores case and surrounding spaces, so " True " gives true; digits fail here
        // and go on to the next check.
        if (bool.TryParse(s, out var result))
        {
            DebugLog("GetBool -> key = " + key + " -> return result = " + result);
            return result;
        }
        // Exact match only: "1" gives true and "0" false, while "2", "yes" or " 1" fall through to
        // the default.
        if (s is "1" or "0")
        {
            var isOne = s == "1";
            DebugLog("GetBool -> Returning remote string value -> key = " + key + " , return '" + (isOne ? "true" : "false") + "' ");
            return isOne;
        }
        DebugLog("GetBool -> can't parse firebase value for key = " + key + ", return default value = " + defaultVal);
        return defaultVal;
    }

    public static float GetFloat(string key, float defaultVal)
    {
        var s = ZEBAnalytics_GetStringValue(key);
        DebugLog("GetFloat -> key = " + key + ", received stringVal = " + s);
        if (string.IsNullOrEmpty(s))
        {
            DebugLog("GetFloat -> stringVal IsNullOrEmpty -> can't find firebase value for key = " + key + ", return default value = " + defaultVal);
            return defaultVal;
        }
        // Invariant culture keeps the point as decimal separator whatever the machine's language:
        // "0.5" reads as 0.5. A comma only groups digits, so "1,5" reads as 15.
        if (float.TryParse(s, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var result))
        {
            DebugLog("GetFloat -> key = " + key + " -> return result = " + result);
            return result;
        }
        DebugLog("GetFloat -> can't parse firebase value for key = " + key + ", return default value = " + defaultVal);
        return defaultVal;
    }

    public static string GetString(string key, string defaultVal)
    {
        var s = ZEBAnalytics_GetStringValue(key);
        DebugLog("GetString -> key = " + key + ", received stringVal = " + s);
        // An empty value counts as missing, so the remote source cannot blank out a text; one made
        // of spaces is returned as it is.
        if (string.IsNullOrEmpty(s))
        {
            DebugLog("GetString -> stringVal IsNullOrEmpty -> can't find firebase value for key = " + key + ", return default value = " + defaultVal);
            return defaultVal;
        }
        DebugLog("GetString -> key = " + key + " -> return result = " + s);
        return s;
    }

    /// <summary>The raw remote value; the empty string when the key has none.</summary>
    public static string ZEBAnalytics_GetStringValue(string key)
    {
        var value = LocalRemoteSource.GetValue(key);
        DebugLog(value.Length == 0
            ? "ZEBAnalytics_GetStringValue -> key = " + key + " => return String.Empty / ZEB_ANALYTICS is not implemented"
            : "ZEBAnalytics_GetStringValue -> key = " + key + " => return local value = " + value);
        return value;
    }

    public static void DebugLog(string log) => Log.Debug(log);

    protected override void Awake()
    {
        // Only a live instance in this same world wins; one that is destroyed or belongs to
        // another world is replaced below.
        if (Instance != null && !Instance.IsDestroyed && Instance.SceneObject.World == World)
        {
            Destroy();
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        // A duplicate that removed itself, or an old helper destroyed after its replacement woke,
        // must not clear the live reference.
        if (Instance == this) Instance = null;
    }
}
