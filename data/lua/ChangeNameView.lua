-- The name screen shown to a player without a name. Bound by the screen: NameInput (the field),
-- ConfirmButton and RandomButton (their LuaButtonClick), Panel (the card), Backdrop (its canvas group).
ChangeNameView = {
    MaxLength = 12,
}

local firstParts = { 'Sky', 'Storm', 'Swift', 'Iron', 'Star', 'Frost', 'Ember', 'Silver', 'Bold', 'Wild' }
local secondParts = { 'arrow', 'hawk', 'blade', 'fox', 'wing', 'shot', 'heart', 'wolf', 'spark', 'strike' }
local cnFirst = { '云', '风', '星', '雷', '霜', '炎', '银', '青', '烈', '影' }
local cnSecond = { '羽', '鹰', '刃', '狐', '翼', '箭', '心', '狼', '火', '锋' }

function ChangeNameView.Awake()
    local self = ChangeNameView
    tool.OnClick(self.ConfirmButton, ChangeNameView.OnClickConfirm, self)
    tool.OnClick(self.RandomButton, ChangeNameView.OnClickRandom, self)
end

function ChangeNameView.Show()
    local self = ChangeNameView
    self.NameInput.Text = ''
    tool.ShowView(self.Self, self.Panel, self.Backdrop)
    self.NameInput:ActivateInputField()
end

-- A random name in the current language's style.
function ChangeNameView.OnClickRandom(self)
    local name
    if LanguageStrManager.CurrentLanguage == LanguageEnum.Cn then
        name = tool.Pick(cnFirst) .. tool.Pick(cnSecond) .. tostring(math.random(10, 99))
    else
        name = tool.Pick(firstParts) .. tool.Pick(secondParts) .. tostring(math.random(10, 99))
    end
    self.NameInput.Text = name
end

function ChangeNameView.OnClickConfirm(self)
    local name = tool.AcceptName(self)
    if name == nil then
        return
    end

    DataManager.Instance.PlayerSaveData.InfoData:ChangeName(name)
    self.NameInput:DeactivateInputField()
    tool.HideView(self.Self)
    UIManager.Instance:ChangeNameViewCloseHandler()
end
