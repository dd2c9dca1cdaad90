namespace Tulvo.ContentTool.Sources;

internal enum Language
{
    English,
    Hindi,
}
