namespace Ostravine.Editor;

/// <summary>How lists are cut into pages, which count from 0.</summary>
internal static class Paging
{
    public const int PageSize = 10;
    public const string NoSuchPage = "不可翻页，已到达底部";
    public const string NoPageBefore = "不可翻页，已是第一页";

    /// <summary>Why a page cannot be shown: one before the first, or one past the last.</summary>
    public static string Refusal(int page, int firstPage = 0) => page < firstPage ? NoPageBefore : NoSuchPage;

    public static bool HasPage(int entries, int page) => page >= 0 && page < (entries + PageSize - 1) / PageSize;

    /// <summary>The page itself, or the last one when a deletion has emptied it.</summary>
    public static int NearestPage(int entries, int page) => Math.Min(page, Math.Max(0, entries - 1) / PageSize);
}
