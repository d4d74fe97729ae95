namespace Morrowgate.UIEngine;

/// <summary>The framework's own fixed styling records.</summary>
public enum UIParameterType
{
    TitleText = 0, Text = 1, WhiteTitle = 2, WhiteText = 3, Background = 4, Input = 5, ValidButton = 6, CancelButton = 7,
    CloseButton = 8, CloseButtonRedPopupTitle = 9,
}
