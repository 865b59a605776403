; The Windows installer: installs Hotplate for the current user only (no administrator rights asked), in
; %LOCALAPPDATA%\Programs\Hotplate, with a Start-menu shortcut, an optional desktop shortcut and an uninstaller that
; Settings > Apps lists. The uninstaller removes exactly the files installed, and the player's saves, settings and logs
; only when asked. Built on Linux by scripts/publish with makensis, which passes VERSION, ICON,
; FILES and REMOVE (the install and uninstall lists of the portable folder's files) and OUTFILE.
Unicode true
SetCompressor /SOLID lzma
; No file dates: the same folder makes the same installer, byte for byte.
SetDateSave off
RequestExecutionLevel user
ManifestDPIAware true
ManifestSupportedOS Win10

!include MUI2.nsh
!include LogicLib.nsh

!define PRODUCT "Hotplate"
!define UNINSTALL_KEY "Software\Microsoft\Windows\CurrentVersion\Uninstall\Hotplate"

Name "${PRODUCT}"
OutFile "${OUTFILE}"
InstallDir "$LOCALAPPDATA\Programs\Hotplate"
InstallDirRegKey HKCU "${UNINSTALL_KEY}" "InstallLocation"
BrandingText "${PRODUCT} ${VERSION}"

VIProductVersion "${VERSION}.0"
VIAddVersionKey "ProductName" "${PRODUCT}"
VIAddVersionKey "ProductVersion" "${VERSION}"
VIAddVersionKey "FileVersion" "${VERSION}"
VIAddVersionKey "FileDescription" "${PRODUCT} ${VERSION} installer"
VIAddVersionKey "CompanyName" "the Hotplate developers"
VIAddVersionKey "LegalCopyright" "Copyright (c) the Hotplate developers"

!define MUI_ICON "${ICON}"
!define MUI_UNICON "${ICON}"
!define MUI_COMPONENTSPAGE_NODESC
!define MUI_FINISHPAGE_RUN "$INSTDIR\hotplate.exe"
!define MUI_FINISHPAGE_RUN_TEXT "Start Hotplate"

!insertmacro MUI_PAGE_COMPONENTS
!insertmacro MUI_PAGE_DIRECTORY
!insertmacro MUI_PAGE_INSTFILES
!insertmacro MUI_PAGE_FINISH
!insertmacro MUI_UNPAGE_COMPONENTS
!insertmacro MUI_UNPAGE_INSTFILES
!insertmacro MUI_LANGUAGE "English"

Section "Hotplate" Game
  SectionIn RO
  SetShellVarContext current
  SetOutPath "$INSTDIR"
  !include "${FILES}"
  WriteUninstaller "$INSTDIR\uninstall.exe"
  CreateShortcut "$SMPROGRAMS\Hotplate.lnk" "$INSTDIR\hotplate.exe"
  WriteRegStr HKCU "${UNINSTALL_KEY}" "DisplayName" "${PRODUCT}"
  WriteRegStr HKCU "${UNINSTALL_KEY}" "DisplayVersion" "${VERSION}"
  WriteRegStr HKCU "${UNINSTALL_KEY}" "Publisher" "the Hotplate developers"
  WriteRegStr HKCU "${UNINSTALL_KEY}" "DisplayIcon" "$INSTDIR\hotplate.exe"
  WriteRegStr HKCU "${UNINSTALL_KEY}" "InstallLocation" "$INSTDIR"
  WriteRegStr HKCU "${UNINSTALL_KEY}" "UninstallString" '"$INSTDIR\uninstall.exe"'
  WriteRegStr HKCU "${UNINSTALL_KEY}" "QuietUninstallString" '"$INSTDIR\uninstall.exe" /S'
  WriteRegDWORD HKCU "${UNINSTALL_KEY}" "NoModify" 1
  WriteRegDWORD HKCU "${UNINSTALL_KEY}" "NoRepair" 1
SectionEnd

Section /o "Desktop shortcut" DesktopShortcut
  SetShellVarContext current
  CreateShortcut "$DESKTOP\Hotplate.lnk" "$INSTDIR\hotplate.exe"
SectionEnd

Section "un.Hotplate" UnGame
  SectionIn RO
  SetShellVarContext current
  Delete "$SMPROGRAMS\Hotplate.lnk"
  Delete "$DESKTOP\Hotplate.lnk"
  !include "${REMOVE}"
  Delete "$INSTDIR\uninstall.exe"
  RMDir "$INSTDIR"
  DeleteRegKey HKCU "${UNINSTALL_KEY}"
SectionEnd

; Unticked: an uninstall keeps the player's progress for a later install unless they ask.
Section /o "un.Your saves, settings and logs" UnData
  SetShellVarContext current
  RMDir /r "$APPDATA\Hotplate"
  RMDir /r "$LOCALAPPDATA\Hotplate"
SectionEnd
