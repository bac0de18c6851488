/*
 * Turns a WireMessage into one JSON object and back. Read parses the text and passes each property
 * to Take, which picks a reader by the property's name and stores the value only if its type fits;
 * one refusal makes the whole result null. Write goes the other way and leaves null fields out, so
 * a missing field is an absent one, not a JSON null. The names in Write and Take must match, since
 * a field known only to Write would get the message refused. Ranges and required fields are left
 * to WireCodec.
 */
using System.Buffers;
using System.Text.Json;

namespace SnakesAndLadders.Game.Online;

/// <summary>
/// The messages' JSON, read and written by hand: a flat object of known fields, enums by name. A field this
/// game does not know, a value of the wrong type or nesting deeper than a list is not a message. No reflection,
/// so a trimmed program keeps all of it.
/// </summary>
internal static class WireJson
{
    /// <summary>
    /// The root object is depth 1 and a list in it depth 2. A list inside a list still parses at
    /// depth 3 and is refused by the item readers; anything deeper makes Parse throw.
    /// </summary>
    private static readonly JsonDocumentOptions Reading = new() { MaxDepth = 3, CommentHandling = JsonCommentHandling.Disallow };

    /// <summary>The message the text holds, or null when it is not one.</summary>
    public static WireMessage? Read(string text)
    {
        // Malformed text throws JsonException, which WireCodec.TryRead catches. The document can
        // be disposed on return because the message holds strings and arrays of its own, not
        // JsonElements.
        using var document = JsonDocument.Parse(text, Reading);
        // EnumerateObject throws on any other kind of root, so a bare number, list or null has to
        // leave here.
        if (document.RootElement.ValueKind != JsonValueKind.Object) return null;
        var message = new WireMessage();
        // A property that occurs twice is taken twice, and the later value stays.
        foreach (var field in document.RootElement.EnumerateObject())
        {
            if (!Take(message, field.Name, field.Value)) return null;
        }
        return message;
    }

    /// <summary>
    /// Only the kind and the sequence number are written every time. A Roll with Seq 3 and Turn 5
    /// becomes {"k":"Roll","n":3,"t":5}.
    /// </summary>
    public static string Write(WireMessage m)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        // Disposing the writer flushes it into the buffer, so this block must close before
        // WrittenSpan is read, or the end of the text would be missing.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("k", m.Kind.ToString());
            json.WriteNumber("n", m.Seq);
            Number(json, "t", m.Turn);
            Text(json, "code", m.Code);
            Text(json, "token", m.Token);
            Text(json, "name", m.Name);
            if (m.Rules is { } rules) json.WriteString("rules", rules.ToString());
            if (m.Seats is { } seats) Texts(json, "seats", [.. seats.Select(seat => seat.ToString())]);
            Numbers(json, "owners", m.Owners);
            Texts(json, "names", m.Names);
            // Written out here because Numbers and Texts take only int and string arrays.
            if (m.Online is { } online)
            {
                json.WriteStartArray("online");
                foreach (bool on in online) json.WriteBooleanValue(on);
                json.WriteEndArray();
            }
            Numbers(json, "squares", m.Squares);
            Text(json, "hash", m.Hash);
            Text(json, "nonce", m.Nonce);
            Text(json, "value", m.Value);
            Texts(json, "hashes", m.Hashes);
            Texts(json, "nonces", m.Nonces);
            Texts(json, "values", m.Values);
            Number(json, "from", m.From);
            Number(json, "to", m.To);
            Number(json, "seat", m.Seat);
            Number(json, "face", m.Face);
            Number(json, "winner", m.Winner);
            Number(json, "forfeit", m.Forfeit);
            Text(json, "reason", m.Reason);
            Number(json, "grace", m.Grace);
            if (m.Connected is { } connected) json.WriteBoolean("connected", connected);
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// False means the field is unknown or its value has the wrong type, and Read then gives up the
    /// whole message. Names match exactly, so "Code" is unknown where "code" is not.
    /// </summary>
    private static bool Take(WireMessage m, string name, JsonElement value)
    {
        switch (name)
        {
            case "k": return Enum(value, out WireKind kind) && Set(() => m.Kind = kind);
            // The only field read as 64 bits. The check of ValueKind goes first because
            // TryGetInt64 throws on a value that is not a number.
            case "n": return value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out long seq) && Set(() => m.Seq = seq);
            case "t": return Int(value, v => m.Turn = v);
            case "code": return Str(value, v => m.Code = v);
            case "token": return Str(value, v => m.Token = v);
            case "name": return Str(value, v => m.Name = v);
            case "rules": return Enum(value, out OnlineRules rules) && Set(() => m.Rules = rules);
            case "seats": return List<SeatKind>(value, Enum, v => m.Seats = v);
            case "owners": return List<int>(value, IntItem, v => m.Owners = v);
            case "names": return List<string>(value, StrItem, v => m.Names = v);
            case "online": return List<bool>(value, BoolItem, v => m.Online = v);
            case "squares": return List<int>(value, IntItem, v => m.Squares = v);
            case "hash": return Str(value, v => m.Hash = v);
            case "nonce": return Str(value, v => m.Nonce = v);
            case "value": return Str(value, v => m.Value = v);
            case "hashes": return List<string>(value, StrItem, v => m.Hashes = v);
            case "nonces": return List<string>(value, StrItem, v => m.Nonces = v);
            case "values": return List<string>(value, StrItem, v => m.Values = v);
            case "from": return Int(value, v => m.From = v);
            case "to": return Int(value, v => m.To = v);
            case "seat": return Int(value, v => m.Seat = v);
            case "face": return Int(value, v => m.Face = v);
            case "winner": return Int(value, v => m.Winner = v);
            case "forfeit": return Int(value, v => m.Forfeit = v);
            case "reason": return Str(value, v => m.Reason = v);
            case "grace": return Int(value, v => m.Grace = v);
            case "connected": return BoolItem(value, out bool on) && Set(() => m.Connected = on);
            default: return false;
        }
    }

    /// <summary>
    /// Declared here because Func cannot have an out parameter. It lets List take IntItem, StrItem,
    /// BoolItem or Enum as its reader.
    /// </summary>
    private delegate bool ItemReader<T>(JsonElement element, out T item);

    /// <summary>
    /// Makes an assignment usable as the right side of &amp;&amp;, so it runs only after the value
    /// was read, and the whole expression then gives true.
    /// </summary>
    private static bool Set(Action set)
    {
        set();
        return true;
    }

    private static bool Int(JsonElement value, Action<int> set) => IntItem(value, out int v) && Set(() => set(v));

    private static bool Str(JsonElement value, Action<string> set) => StrItem(value, out var v) && Set(() => set(v));

    /// <summary>
    /// A fraction such as 1.5 or a number beyond 32 bits such as 3000000000 gives false; it is not
    /// rounded or cut.
    /// </summary>
    private static bool IntItem(JsonElement value, out int item)
    {
        item = 0;
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out item);
    }

    /// <summary>
    /// A JSON null is refused like any other non-string, so neither a text field nor a list entry
    /// is ever set to null from the wire.
    /// </summary>
    private static bool StrItem(JsonElement value, out string item)
    {
        item = value.ValueKind == JsonValueKind.String ? value.GetString()! : "";
        return value.ValueKind == JsonValueKind.String;
    }

    /// <summary>
    /// The item tells true from false, and the result tells whether it was a boolean at all; a
    /// false value is therefore a success with item false.
    /// </summary>
    private static bool BoolItem(JsonElement value, out bool item)
    {
        item = value.ValueKind == JsonValueKind.True;
        return value.ValueKind is JsonValueKind.True or JsonValueKind.False;
    }

    /// <summary>An enum by its exact name: no numbers, no other case.</summary>
    private static bool Enum<T>(JsonElement value, out T item) where T : struct, System.Enum
    {
        item = default;
        if (value.ValueKind != JsonValueKind.String) return false;
        var text = value.GetString()!;
        // Compares names one by one because Enum.TryParse would also accept numbers: "Roll" is
        // found, while "roll" and "4" are not. "None" is found too, and is left for WireCodec to
        // refuse.
        foreach (var candidate in System.Enum.GetValues<T>())
        {
            if (!string.Equals(candidate.ToString(), text, StringComparison.Ordinal)) continue;
            item = candidate;
            return true;
        }
        return false;
    }

    /// <summary>A list of at most four items, each of the one type.</summary>
    private static bool List<T>(JsonElement value, ItemReader<T> read, Action<T[]> set)
    {
        // The kind is tested first because GetArrayLength throws on anything but an array. An
        // empty list passes here; the minimum counts are WireCodec's.
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() > 4) return false;
        var items = new T[value.GetArrayLength()];
        int i = 0;
        foreach (var element in value.EnumerateArray())
        {
            // A bad item ends the read before set is called, so a half-filled array never reaches
            // the message.
            if (!read(element, out items[i++])) return false;
        }
        set(items);
        return true;
    }

    private static void Number(Utf8JsonWriter json, string name, int? value)
    {
        // Zero is a value and is written; only null is left out.
        if (value is { } v) json.WriteNumber(name, v);
    }

    private static void Text(Utf8JsonWriter json, string name, string? value)
    {
        if (value != null) json.WriteString(name, value);
    }

    private static void Numbers(Utf8JsonWriter json, string name, int[]? values)
    {
        // Null leaves the field out, while an empty array is written as [].
        if (values == null) return;
        json.WriteStartArray(name);
        foreach (int v in values) json.WriteNumberValue(v);
        json.WriteEndArray();
    }

    private static void Texts(Utf8JsonWriter json, string name, string[]? values)
    {
        if (values == null) return;
        json.WriteStartArray(name);
        foreach (var v in values) json.WriteStringValue(v);
        json.WriteEndArray();
    }
}
