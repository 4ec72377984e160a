-- Helpers shared by the screen scripts. Loaded once, first, by the start-up ("require 'tool'").
tool = {}

-- The text of a language key in the current language, with arg put in for {0}.
function tool.Text(key, arg)
    return LanguageStrManager.GetStrByKey(key, arg or '')
end

-- The floating one-line prompt, for a language key.
function tool.Prompt(key, arg)
    PromptView.ShowText(tool.Text(key, arg))
end

-- The click sound every button plays first.
function tool.ButtonSound()
    local audio = AudioDataManager.Instance
    if audio ~= nil then
        audio:ButtonOnClick()
    end
end

-- Routes a button (its LuaButtonClick) to fn(caller), with the click sound first.
function tool.OnClick(button, fn, caller)
    button:AddBtnClickEvent(function(self)
        tool.ButtonSound()
        fn(self)
    end, caller)
end

-- Opens a screen: switches its object on, fades the backdrop in and pops the panel in.
function tool.ShowView(view, panel, backdrop)
    view.GameObject:SetActive(true)
    if backdrop ~= nil then
        ScreenMotion.FadeIn(backdrop)
    end
    if panel ~= nil then
        ScreenMotion.PopIn(panel)
    end
end

function tool.HideView(view)
    view.GameObject:SetActive(false)
end

-- Routes a popup's close and its backdrop button to its OnClickClose.
function tool.OnClose(view)
    tool.OnClick(view.CloseButton, view.OnClickClose, view)
    tool.OnClick(view.BackdropButton, view.OnClickClose, view)
end

-- Gives a popup's module the usual Awake (tool.OnClose), Show (opens it, then fills it through its
-- RefreshView) and OnClickClose (hides it). Called right after the module is made, so a function the
-- script defines itself replaces the usual one.
function tool.Popup(view)
    function view.Awake()
        tool.OnClose(view)
    end

    function view.Show()
        tool.ShowView(view.Self, view.Panel, view.Backdrop)
        view.RefreshView()
    end

    function view.OnClickClose(self)
        tool.HideView(self.Self)
    end
end

-- An amount beside its currency icon: the chip (the text's parent) shows only for an amount above 0.
function tool.SetAmount(text, amount)
    text.Transform.Parent.GameObject:SetActive(amount > 0)
    text.Value = tostring(amount)
end

-- The text without white space at either end (done by the game: a pattern here fails on long texts).
function tool.Trim(text)
    return TextElements.Trim(text or '')
end

-- The number of characters of a text as the player sees them (an accented letter or an emoji is one).
function tool.CharCount(text)
    return TextElements.Count(text or '')
end

-- A random element of a list.
function tool.Pick(list)
    return list[math.random(1, #list)]
end

-- "Month card: N days left" for an active card, '' otherwise.
function tool.MonthCardRestDayText()
    local card = MonthCardDataManager.Instance
    if not card.Data.IsHasBought then
        return ''
    end
    return tool.Text('ShopSeniorViewMonthCardRestDay', tostring(card:GetRestDay()))
end

-- The trimmed name typed in view.NameInput, or nil after refusing it with a prompt and putting the
-- caret back in the field: empty, longer than view.MaxLength, or holding a forbidden word (the field
-- masks those with asterisks as they are typed).
function tool.AcceptName(view)
    local function refuse(key, arg)
        tool.Prompt(key, arg)
        view.NameInput:ActivateInputField()
    end

    local name = tool.Trim(view.NameInput.Text)
    if name == '' then
        refuse('ChangeNameViewEmpty')
        return nil
    end
    if tool.CharCount(name) > view.MaxLength then
        refuse('ChangeNameViewTooLong', tostring(view.MaxLength))
        return nil
    end
    if string.find(name, '*', 1, true) ~= nil then
        refuse('ChangeNameViewForbidden')
        return nil
    end
    return name
end
