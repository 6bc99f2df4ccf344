namespace Arcspire.Game.SocialServices.CloudSave;

/// <summary>What a received cloud member does to the local keys.</summary>
public enum CloudMemberCheck
{
    /// <summary>It carries data: written back.</summary>
    Write,

    /// <summary>Valid but empty (a zero amount, a false flag, an empty list): the key stays erased.</summary>
    Skip,

    /// <summary>Not of its key's form or out of range: reported and left out.</summary>
    Invalid,
}
