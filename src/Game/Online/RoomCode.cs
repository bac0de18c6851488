using System.Security.Cryptography;

namespace SnakesAndLadders.Game.Online;

/// <summary>
/// The short code a player tells a friend: nine characters from an alphabet without look-alikes (no 0 or O, no 1,
/// I or L), about 44.6 bits drawn from the system's secure generator, shown in three groups of three.
/// </summary>
public static class RoomCode
{
    public const string Alphabet = "23456789ABCDEFGHJKMNPQRSTUVWXYZ";
    public const int Length = 9;

    /// <summary>A new code, each character drawn evenly from the alphabet.</summary>
    public static string Create()
    {
        Span<char> code = stackalloc char[Length];
        for (int i = 0; i < Length; i++) code[i] = Alphabet[RandomNumberGenerator.GetInt32(Alphabet.Length)];
        return new string(code);
    }

    /// <summary>The code as shown to players: "ABC-DEF-GHJ".</summary>
    public static string Shown(string code) =>
        code.Length == Length ? $"{code[..3]}-{code[3..6]}-{code[6..]}" : code;

    /// <summary>
    /// What a player typed, as a code: case, spaces and dashes do not matter. False for anything else, so a
    /// wrong character never reaches a lookup.
    /// </summary>
    public static bool TryRead(string? typed, out string code)
    {
        code = "";
        if (typed is null || typed.Length > 32) return false;
        Span<char> read = stackalloc char[Length];
        int count = 0;
        foreach (char c in typed)
        {
            if (c is ' ' or '-') continue;
            char upper = char.ToUpperInvariant(c);
            if (!Alphabet.Contains(upper, StringComparison.Ordinal) || count == Length) return false;
            read[count++] = upper;
        }
        if (count != Length) return false;
        code = new string(read);
        return true;
    }
}
