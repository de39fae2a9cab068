/*
 * Lists the languages; Unknown is 0, so an unset field reads Unknown.
 */
namespace Vorrel.Engine;

public enum SystemLanguage
{
    Unknown,
    ChineseSimplified,
    ChineseTraditional,
    English,
    French,
    German,
    Japanese,
    Korean,
    Russian,
    Spanish,
    Portuguese,
    Italian,
}
