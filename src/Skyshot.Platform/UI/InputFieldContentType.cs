namespace Skyshot.Platform.UI;

/// <summary>What an input field accepts and how it shows it.</summary>
public enum InputFieldContentType
{
    /// <summary>Any printable character, shown as typed.</summary>
    Standard,

    /// <summary>Any printable character, shown masked; copying out is refused.</summary>
    Password,

    /// <summary>Digits, with an optional leading minus sign (phone numbers, codes, amounts).</summary>
    IntegerNumber,

    /// <summary>Letters and digits of any script.</summary>
    Alphanumeric,
}
