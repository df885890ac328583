namespace Ostravine.CS_General;

/// <summary>The answer to a sign-in: the uid under which the device acts from then on.</summary>
public class GE_GetAuthorInfo4UserName : GE_NormalRC
{
    public string? uid;
}

/// <summary>The caller's own account.</summary>
public class GE_GetAuthorInfo : GE_NormalRC
{
    public GE_AuthorInfo? info;
}

/// <summary>An author account.</summary>
public class GE_AuthorInfo
{
    /// <summary>The devices that have signed in to the account.</summary>
    public List<string> list_uid = [];

    public string? user_name;
    public string? nick_name;
    public string? pwd;
    public string? uid;
}
