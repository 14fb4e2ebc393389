namespace Tumbolino.Engine;

/// <summary>What an input field accepts, and whether it shows it.</summary>
public enum ContentType
{
    Standard,

    /// <summary>The digits 0 to 9 only.</summary>
    Digits,

    /// <summary>Digits, shown as <see cref="InputField.MaskCharacter"/>.</summary>
    Pin,

    /// <summary>Anything, shown as <see cref="InputField.MaskCharacter"/>.</summary>
    Password,
}

/// <summary>A one-line text that a tap focuses and that typing then edits, at its end.</summary>
public sealed partial class InputField : Selectable, IPointerClickHandler
{
    private string _text = "";

    /// <summary>Raised with the text after each change by typing.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Raised with the text when editing ends: by Enter, by a touch elsewhere or by switching the field off.</summary>
    public event Action<string>? EditEnded;

    public string Text
    {
        get => _text;
        set
        {
            _text = Limit(string.Concat((value ?? "").Where(Accepts)));
            Show();
        }
    }

    /// <summary>The label that shows the text.</summary>
    public Label? TextComponent
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    /// <summary>The most characters it holds; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public ContentType ContentType { get; set; }

    public char MaskCharacter { get; set; } = '*';

    public bool IsFocused => UiInput.Focused == this;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!IsInteractable)
            return;
        UiInput.Focus(this);
        _focusedAt = Time.UnscaledNow;
        if (TextComponent is { } label && label.Owner.Get<InputCaret>() is null)
            label.Owner.Add(new InputCaret { Field = this, RaycastTarget = false });
    }

    /// <summary>Whether a character may go into the field, typed or set.</summary>
    public bool Accepts(char character) =>
        !char.IsControl(character) && (ContentType is not (ContentType.Digits or ContentType.Pin) || char.IsAsciiDigit(character));

    internal void EndEditing()
    {
        if (UiInput.Focused == this)
            UiInput.Focus(null);
        else
            EditEnded?.Invoke(_text);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Show();
    }

    protected override void OnUpdate()
    {
        if (!IsFocused)
            return;
        var typed = _text;
        foreach (var character in Input.TypedText)
        {
            if (character is '\r' or '\n')
            {
                Commit(typed);
                EndEditing();
                return;
            }
            if (character == '\b')
                typed = typed.Length > 0 ? typed[..^1] : typed;
            else if (Accepts(character) && (CharacterLimit <= 0 || typed.Length < CharacterLimit))
                typed += character;
        }
        Commit(typed);
        if (Input.WasPressed(Key.Enter))
            EndEditing();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (IsFocused)
            EndEditing();
    }

    private void Commit(string typed)
    {
        if (typed == _text)
            return;
        _text = typed;
        Show();
        ValueChanged?.Invoke(_text);
    }

    private string Limit(string text) => CharacterLimit > 0 && text.Length > CharacterLimit ? text[..CharacterLimit] : text;

    private void Show()
    {
        if (TextComponent is { } label)
            label.Text = ContentType is ContentType.Pin or ContentType.Password ? new string(MaskCharacter, _text.Length) : _text;
    }
}
